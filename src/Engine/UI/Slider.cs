using System.Numerics;
using Engine.Logging;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging along the slider's
/// rect; the fill rect stretches to the value and the handle sits at it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    [Authored] private float _value;

    public float MinValue;

    public float MaxValue = 1f;

    /// <summary>Round the value to whole numbers.</summary>
    public bool WholeNumbers;

    public SliderDirection Direction = SliderDirection.LeftToRight;

    /// <summary>Stretched from the start to the value (its anchors are driven).</summary>
    public RectTransform? FillRect;

    /// <summary>Placed at the value (its anchors are driven).</summary>
    public RectTransform? HandleRect;

    /// <summary>Raised with the new value whenever it changes.</summary>
    public event Action<float>? ValueChanged;

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0f : Math.Clamp((_value - MinValue) / (MaxValue - MinValue), 0f, 1f);
        set => Value = MinValue + (MaxValue - MinValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    public override void OnPointerDown(UiPointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (IsInteractable())
        {
            SetFromPointer(pointer.Position);
        }
    }

    public void OnDrag(UiPointerEvent pointer)
    {
        if (IsInteractable())
        {
            SetFromPointer(pointer.Position);
        }
    }

    protected override void OnEnable() => RefreshVisuals();

    private void Set(float value, bool notify)
    {
        if (float.IsNaN(value))
        {
            Log.Warning("UI: slider " + Name + " ignored a NaN value.");
            return;
        }

        var low = MathF.Min(MinValue, MaxValue);
        var high = MathF.Max(MinValue, MaxValue);
        value = Math.Clamp(value, low, high);
        if (WholeNumbers)
        {
            value = MathF.Round(value);
        }

        if (value == _value)
        {
            return;
        }

        _value = value;
        RefreshVisuals();
        if (notify)
        {
            ValueChanged?.Invoke(value);
        }
    }

    private void SetFromPointer(Vector2 screen)
    {
        var canvas = GetComponentInParent<Canvas>();
        if (canvas is null)
        {
            return;
        }

        var rect = RectTransform;
        var local = rect.InverseTransformPoint(canvas.ScreenToWorld(screen));
        var r = rect.Rect;
        var t = Direction switch
        {
            SliderDirection.LeftToRight => r.Width > 0f ? (local.X - r.X) / r.Width : 0f,
            SliderDirection.RightToLeft => r.Width > 0f ? 1f - (local.X - r.X) / r.Width : 0f,
            SliderDirection.BottomToTop => r.Height > 0f ? (local.Y - r.Y) / r.Height : 0f,
            _ => r.Height > 0f ? 1f - (local.Y - r.Y) / r.Height : 0f,
        };
        NormalizedValue = t;
    }

    private void RefreshVisuals()
    {
        var t = NormalizedValue;
        var vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (FillRect is not null)
        {
            var start = reversed ? 1f - t : 0f;
            var end = reversed ? 1f : t;
            FillRect.SetAnchors(vertical ? new Vector2(0f, start) : new Vector2(start, 0f), vertical ? new Vector2(1f, end) : new Vector2(end, 1f));
        }

        if (HandleRect is not null)
        {
            var at = reversed ? 1f - t : t;
            HandleRect.SetAnchors(vertical ? new Vector2(0f, at) : new Vector2(at, 0f), vertical ? new Vector2(1f, at) : new Vector2(at, 1f));
        }
    }
}
