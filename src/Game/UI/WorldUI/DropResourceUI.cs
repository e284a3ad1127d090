using System.Numerics;
using CameraManagement;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Tweening;
using Engine.UI;
using OstrumDev.Features;
using OstrumDev.Features.Displayers;
using OstrumDev.Pooling.Runtime.Behaviours;

namespace UI.WorldUI;

/// <summary>
/// One pooled resource icon of a drop: pops up after a short random wait, then flies to a screen-space target and
/// runs its arrival action there. An icon whose flight outlasts the hide delay fades out on the way.
/// </summary>
public class DropResourceUI : Component, IInitializablePoolable
{
    [Authored] internal Image? _iconImage;
    [Authored] internal BaseDisplayer? _displayer;
    [Authored] internal float _moveDuration = 0.7f;
    [Authored] internal Ease _moveEase = Ease.InCubic;
    [Authored] internal float _startHideDelay = 0.55f;
    [Authored] internal RangeValue<float> _randomStartMoveDelay = new(0f, 0.25f);

    private Transform? _target;
    private Tween _moveTween;
    // Every death drops icons: their waits and routine handles are made once per pooled copy.
    private DelayedStep? _startWait;
    private DelayedStep? _hideWait;
    private Routine? _hideRoutine;
    private Routine? _startRoutine;
    private Action? _callBack;
    private IMainCamera? _mainCamera;
    private Action? _showDisplayer;
    private Action? _hideDisplayer;
    private Action? _moveCompleted;
    private bool _initialized;

    [Inject]
    public void Construct(IMainCamera mainCamera) => _mainCamera = mainCamera;

    /// <summary>Called once by the pool when it makes this copy.</summary>
    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        _showDisplayer = ShowDisplayer;
        _hideDisplayer = HideDisplayer;
        _moveCompleted = OnMoveCompleted;
        _startWait = new DelayedStep(_showDisplayer);
        _hideWait = new DelayedStep(_hideDisplayer);
        if (_displayer is not null)
        {
            _displayer.Initialize();
            _displayer.OnShowCompleted += MoveToTarget;
        }
    }

    public void SetIcon(Sprite? icon)
    {
        if (_iconImage is not null)
        {
            _iconImage.Sprite = icon;
        }
    }

    /// <summary>Starts the icon toward <paramref name="target"/>; <paramref name="callBack"/> runs once, on arrival or when forced.</summary>
    public void Show(Transform target, Action callBack)
    {
        Initialize();
        _target = target;
        _callBack = callBack;
        StopRoutine(_startRoutine);
        var delay = GameRandom.Range(_randomStartMoveDelay.Min, _randomStartMoveDelay.Max);
        _startRoutine = RestartRoutine(_startRoutine, _startWait!.Restart(delay));
    }

    /// <summary>Ends the icon at once: its waits and flight stop and its arrival action runs.</summary>
    public void ForceComplete()
    {
        StopRoutine(_startRoutine);
        StopRoutine(_hideRoutine);
        _moveTween.Kill();
        RunCallBack();
    }

    private void ShowDisplayer()
    {
        if (_displayer is null)
        {
            MoveToTarget();
            return;
        }

        _displayer.Show();
    }

    private void HideDisplayer() => _displayer?.Hide();

    private void MoveToTarget()
    {
        _moveTween.Kill();
        var end = TargetLocalPoint();
        _moveTween = Transform.LocalMoveTo(end, _moveDuration).SetEase(_moveEase).SetLink(SceneObject).OnComplete(_moveCompleted);
        StopRoutine(_hideRoutine);
        _hideRoutine = RestartRoutine(_hideRoutine, _hideWait!.Restart(_startHideDelay));
    }

    private Vector3 TargetLocalPoint()
    {
        var local = Transform.LocalPosition;
        if (_target is null || _mainCamera?.MainCamera is not { } camera)
        {
            return local;
        }

        // The target sits on a screen-space canvas, so its position is already a screen pixel.
        var screen = _target.Position;
        var world = camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, -camera.Position.Z));
        var parent = Transform.Parent;
        var point = parent is null ? world : parent.InverseTransformPoint(world);
        return new Vector3(point.X, point.Y, local.Z);
    }

    private void OnMoveCompleted()
    {
        StopRoutine(_hideRoutine);
        RunCallBack();
    }

    private void RunCallBack()
    {
        var callBack = _callBack;
        _callBack = null;
        callBack?.Invoke();
    }
}
