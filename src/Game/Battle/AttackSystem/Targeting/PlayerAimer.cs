/*
 * Switches between the base class's automatic targeting and aiming straight at the touch position.
 * EnableAim subscribes to the input system, a touch outside the UI turns manual mode on, a release
 * turns it off, and Tick picks its branch from that flag. Construct must run before EnableAim,
 * which does nothing without an input system.
 */
using System.Numerics;
using CameraManagement;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Scenes;
using InputManagement;
using OstrumDev.Features.Displayers;
using OstrumDev.Utils;

namespace AttackSystem.Targeting;

/// <summary>The hero's aimer: automatic like any aimer, or following the finger while the player holds the screen in battle.</summary>
public class PlayerAimer : Aimer
{
    [Authored]
    private BaseDisplayer? _trajectoryDisplayer;

    private IInputSystem? _inputSystem;
    private IMainCamera? _mainCamera;
    private bool _isManual;
    /// <summary>
    /// Keeps repeated EnableAim calls from adding the handlers twice, which a single DisableAim
    /// would not undo.
    /// </summary>
    private bool _subscribed;

    /// <summary>True while the aim follows the finger.</summary>
    public bool IsManual => _isManual;

    [Inject]
    public void Construct(IInputSystem inputSystem, IMainCamera mainCamera)
    {
        _inputSystem = inputSystem;
        _mainCamera = mainCamera;
    }

    /// <summary>Sets the aiming-line display (templates are built in code).</summary>
    public void SetTrajectoryDisplayer(BaseDisplayer? trajectoryDisplayer) => _trajectoryDisplayer = trajectoryDisplayer;

    public override void Initialize(ITargetSearcher targetSearcher)
    {
        base.Initialize(targetSearcher);
        _trajectoryDisplayer?.Initialize();
    }

    public override void EnableAim()
    {
        if (_inputSystem is null || _subscribed)
        {
            return;
        }

        _subscribed = true;
        _inputSystem.OnTouch += OnTouch;
        _inputSystem.OnRelease += OnRelease;
    }

    public override void DisableAim()
    {
        if (_inputSystem is null || !_subscribed)
        {
            return;
        }

        _subscribed = false;
        _inputSystem.OnTouch -= OnTouch;
        _inputSystem.OnRelease -= OnRelease;
    }

    public override void Tick(float deltaTime)
    {
        // The manual branch skips the base tick, so the current target and its change timer stand
        // still meanwhile.
        if (!_isManual || _inputSystem is null || _mainCamera is null)
        {
            base.Tick(deltaTime);
            return;
        }

        var camera = _mainCamera.MainCamera;
        var touch = _inputSystem.TouchScreenPosition;
        var world = camera.ScreenToWorldPoint(new Vector3(touch.X, touch.Y, camera.NearClipPlane));
        var origin = AimTransform.Position;
        // A touch 3 right and 3 up of the aim origin gives 45 degrees. The clamped angle applies
        // at once, without the base class's turn speed limit.
        var angle = MathF.Atan2(world.Y - origin.Y, world.X - origin.X) * (180f / MathF.PI);
        SetAngle(Mathf.Clamp(angle, _rotationAngleRange.X, _rotationAngleRange.Y));
    }

    /// <summary>
    /// Manual aim counts as having a target even with nobody in range.
    /// </summary>
    public override bool HasTarget() => _isManual || base.HasTarget();

    /// <summary>
    /// Unsubscribes so the input system's events no longer call or hold on to a destroyed aimer.
    /// </summary>
    protected override void OnDestroy() => DisableAim();

    private void OnTouch()
    {
        // A touch that starts on a button is not aiming.
        if (UIUtils.IsPointerOverUI())
        {
            return;
        }

        _isManual = true;
        _trajectoryDisplayer?.Show();
    }

    private void OnRelease()
    {
        _isManual = false;
        _trajectoryDisplayer?.Hide();
    }
}
