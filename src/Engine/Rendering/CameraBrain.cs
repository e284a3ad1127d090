using System.Numerics;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// Sits beside the <see cref="Camera"/> it drives. Each update it moves every live <see cref="VirtualCamera"/> to its
/// follow point, picks the one to show (highest priority, latest on a tie) and, when that changes, blends the
/// camera's position and orthographic size from where the camera was to the new one over <see cref="DefaultBlend"/>.
/// After writing the camera it raises <see cref="CameraUpdated"/>, where a screen-fit component may set the size.
/// </summary>
public sealed class CameraBrain : Component, IRegistered
{
    private const float EndSlack = 1e-5f;

    [Authored]
    private CameraBlend _defaultBlend = new(CameraBlendEase.EaseInOut, 2f);

    [Authored]
    private CameraUpdateMethod _updateMethod = CameraUpdateMethod.LateUpdate;

    /// <summary>When set, blends and damping run in real time instead of scaled game time.</summary>
    public bool IgnoreTimeScale;

    private VirtualCamera? _active;
    private Vector3 _fromPosition;
    private float _fromSize;
    private CameraBlend _blend;
    private float _blendElapsed;
    private bool _blending;
    private int _registryIndex = -1;

    /// <summary>Raised after the brain has written the camera for this update.</summary>
    public event Action<CameraBrain>? CameraUpdated;

    /// <summary>The blend used when the shown virtual camera changes; a negative or non-finite time is refused.</summary>
    public CameraBlend DefaultBlend
    {
        get => _defaultBlend;
        set
        {
            if (!(value.Time >= 0f) || !float.IsFinite(value.Time))
            {
                RefusedSetting.Report("camera brain " + Name, "blend time", value.Time, _defaultBlend.Time);
                return;
            }

            _defaultBlend = value;
        }
    }

    /// <summary>Whether the brain moves the camera after the late updates or after each physics step.</summary>
    public CameraUpdateMethod UpdateMethod
    {
        get => _updateMethod;
        set => _updateMethod = value;
    }

    /// <summary>The camera this brain drives (on the same object), or null.</summary>
    public Camera? OutputCamera => GetComponent<Camera>();

    /// <summary>The virtual camera shown (or being blended to).</summary>
    public VirtualCamera? ActiveVirtualCamera => _active is { IsAlive: true } ? _active : null;

    /// <summary>True while the brain is blending from one virtual camera to another.</summary>
    public bool IsBlending => _blending;

    /// <summary>Blend progress 0..1, 1 when not blending.</summary>
    public float BlendProgress => _blending && _blend.Time > 0f ? Math.Clamp(_blendElapsed / _blend.Time, 0f, 1f) : 1f;

    int IRegistered.RegistryIndex
    {
        get => _registryIndex;
        set => _registryIndex = value;
    }

    /// <summary>Runs one update of <paramref name="deltaTime"/> seconds (the loop does this at the chosen stage).</summary>
    internal void Advance(RenderWorld world, float deltaTime)
    {
        var camera = OutputCamera;
        if (camera is null || !camera.IsActiveAndEnabled)
        {
            return;
        }

        var best = world.UpdateVirtualCameras(deltaTime);
        if (best is null)
        {
            _active = null;
            _blending = false;
            return;
        }

        var cameraTransform = camera.Transform;
        if (!ReferenceEquals(best, _active))
        {
            var first = _active is null && !_blending;
            _active = best;
            if (first || _defaultBlend.IsCut)
            {
                _blending = false;
            }
            else
            {
                // Blend from what the camera shows now, so a switch in the middle of a blend stays smooth.
                _fromPosition = camera.Position;
                _fromSize = camera.OrthographicSize;
                _blend = _defaultBlend;
                _blendElapsed = 0f;
                _blending = true;
            }
        }

        var targetPosition = best.StatePosition;
        var targetSize = best.OrthographicSize;
        if (_blending)
        {
            _blendElapsed += deltaTime;
            var t = _blendElapsed / _blend.Time;
            if (t + EndSlack >= 1f)
            {
                _blending = false;
            }
            else
            {
                var weight = _blend.Evaluate(t);
                targetPosition = Vector3.Lerp(_fromPosition, targetPosition, weight);
                targetSize = _fromSize + (targetSize - _fromSize) * weight;
            }
        }

        if (Finite.IsFinite(targetPosition))
        {
            cameraTransform.Position = targetPosition;
        }

        if (Finite.IsPositive(targetSize))
        {
            camera.OrthographicSize = targetSize;
        }

        try
        {
            CameraUpdated?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Rendering: camera brain " + Name + " listener failed");
        }
    }

    protected override void OnEnable() => Loop.GetModule<RenderWorld>().Register(this);

    protected override void OnDisable() => Loop.GetModule<RenderWorld>().Unregister(this);
}
