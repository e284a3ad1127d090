using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// A camera placement the <see cref="CameraBrain"/> can show: its own transform, or a <see cref="Follow"/> target plus
/// <see cref="FollowOffset"/> (optionally damped), with its own orthographic size. Of the live virtual cameras the
/// one with the highest <see cref="Priority"/> is shown; on a tie, the one that went live last.
/// </summary>
public sealed class VirtualCamera : Component, IRegistered
{
    [Authored]
    private int _priority = 10;

    [Authored]
    private float _orthographicSize = 5f;

    [Authored]
    private float _followDamping;

    private int _registryIndex = -1;

    /// <summary>What the camera keeps in view, or null to stay where its transform is.</summary>
    public Transform? Follow;

    /// <summary>Kept for callers that aim at a target; orthographic 2D cameras do not turn.</summary>
    public Transform? LookAt;

    /// <summary>Where the camera sits relative to the followed target.</summary>
    public Vector3 FollowOffset = new(0f, 0f, -10f);

    /// <summary>The live virtual camera with the highest priority is shown; ties go to the one that went live last.</summary>
    public int Priority
    {
        get => _priority;
        set => _priority = value;
    }

    /// <summary>Half the visible height this camera asks for; finite and above 0.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (!Finite.IsPositive(value))
            {
                RefusedSetting.Report("virtual camera " + Name, "orthographic size", value, _orthographicSize);
                return;
            }

            _orthographicSize = value;
        }
    }

    /// <summary>Seconds the camera takes to close most of the distance to its follow point; 0 follows rigidly.</summary>
    public float FollowDamping
    {
        get => _followDamping;
        set => _followDamping = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    /// <summary>Where this camera puts the view this frame (valid after the brain has updated it).</summary>
    public Vector3 StatePosition { get; private set; }

    internal int ActivationSequence { get; set; }

    int IRegistered.RegistryIndex
    {
        get => _registryIndex;
        set => _registryIndex = value;
    }

    /// <summary>Follows <paramref name="target"/> and looks at it.</summary>
    public void SetTarget(Transform? target)
    {
        Follow = target;
        LookAt = target;
    }

    /// <summary>Moves the camera to its follow point; called by the brain once per update.</summary>
    internal void UpdateState(float deltaTime)
    {
        var transform = Transform;
        var follow = Follow;
        if (follow is not null && follow.IsAlive)
        {
            var desired = follow.Position + FollowOffset;
            if (Finite.IsFinite(desired))
            {
                var current = transform.Position;
                if (_followDamping > 0f && deltaTime > 0f && Finite.IsFinite(current))
                {
                    // Exponential approach: frame-rate independent and never overshoots.
                    var keep = MathF.Exp(-deltaTime * 3f / _followDamping);
                    desired = desired + (current - desired) * keep;
                }

                transform.Position = desired;
            }
        }

        StatePosition = transform.Position;
    }

    protected override void OnEnable() => Loop.GetModule<RenderWorld>().Register(this);

    protected override void OnDisable() => Loop.GetModule<RenderWorld>().Unregister(this);
}
