using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Base of the controls the pointer works (buttons, toggles, sliders, input fields): an interactable flag that
/// canvas groups above can veto, and the look of its target graphic: a tint for normal, pressed and disabled that
/// blends from one state to the next over <see cref="FadeDuration"/>, and an optional on-screen scale while pressed.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    [Authored] private bool _interactable = true;

    /// <summary>The graphic that shows the state; the first graphic on the same object when not set.</summary>
    public Graphic? TargetGraphic;

    public Color NormalColor = Color.White;

    public Color PressedColor = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Screen scale of the control's subtree while pressed (1 = none).</summary>
    public float PressedScale = 1f;

    /// <summary>Real seconds a change of state takes to blend the tint into its new colour (0: at once); a press shows at once.</summary>
    public float FadeDuration = 0.1f;

    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private Color _tint = Color.White;
    private double _fadeStart;
    private bool _hasTint;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
            {
                IsPressed = false;
            }
        }
    }

    /// <summary>True between a press on the control and its release.</summary>
    public bool IsPressed { get; private set; }

    public RectTransform RectTransform => UiObjects.EnsureRect(SceneObject);

    /// <summary>Own flag and every canvas group above (up to one that ignores its parents) allow input.</summary>
    public bool IsInteractable()
    {
        if (!_interactable || !IsActiveAndEnabled)
        {
            return false;
        }

        for (var t = Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup group && group.IsActiveAndEnabled)
                {
                    if (!group.Interactable)
                    {
                        return false;
                    }

                    if (group.IgnoreParentGroups)
                    {
                        return true;
                    }
                }
            }
        }

        return true;
    }

    public virtual void OnPointerDown(UiPointerEvent pointer)
    {
        if (IsInteractable())
        {
            IsPressed = true;
        }
    }

    public virtual void OnPointerUp(UiPointerEvent pointer) => IsPressed = false;

    /// <summary>Sets the target graphic's tint from the state; run by the UI system's layout pass.</summary>
    internal void RefreshLook(bool groupsInteractable)
    {
        UpdateLook();
        var target = TargetGraphic ??= GetComponent<Graphic>();
        if (target is null)
        {
            return;
        }

        var wanted = !(_interactable && groupsInteractable) ? DisabledColor : IsPressed ? PressedColor : NormalColor;
        target.Tint = TintTowards(wanted, IsPressed && _interactable && groupsInteractable);
    }

    /// <summary>The tint on the way to <paramref name="wanted"/>: a linear blend over <see cref="FadeDuration"/> from where it was.</summary>
    private Color TintTowards(Color wanted, bool atOnce)
    {
        var now = Loop.Time.RealtimeSinceStartup;
        if (!_hasTint || atOnce || !(FadeDuration > 0f))
        {
            _hasTint = true;
            _tintFrom = _tintTo = _tint = wanted;
            return wanted;
        }

        if (wanted != _tintTo)
        {
            _tintFrom = _tint;
            _tintTo = wanted;
            _fadeStart = now;
        }

        _tint = Color.Lerp(_tintFrom, _tintTo, (float)((now - _fadeStart) / FadeDuration));
        return _tint;
    }

    /// <summary>Brings control-specific visuals up to date; runs in the layout pass.</summary>
    protected virtual void UpdateLook()
    {
    }

    protected override void OnDisable()
    {
        IsPressed = false;
        _hasTint = false;
        if (TargetGraphic is not null)
        {
            TargetGraphic.Tint = Color.White;
        }
    }
}
