/*
 * Fits a grid to narrow screens by multiplying its cell size and spacing by one factor. The work
 * is done in OnCreate, from the screen size at that moment and the reference in _screenSize;
 * nothing here reacts to a later change of size.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace OstrumDev.Features.UI;

/// <summary>Shrinks a grid's cells and spacing once, on screens narrower than the reference aspect.</summary>
public class GridLayoutGroupFitter : Component
{
    [Authored] internal Vector2 _screenSize = new(1080f, 1920f);
    private GridLayoutGroup? _layoutGroup;
    private Vector2 _initialCellSize;
    private Vector2 _initialSpacing;
    private LayoutPadding _initialPadding;

    protected override void OnCreate()
    {
        _layoutGroup = GetComponent<GridLayoutGroup>();
        if (_layoutGroup is null)
        {
            Engine.Logging.Log.Error("GridLayoutGroupFitter on '" + Name + "': there is no grid layout on the object.");
            return;
        }

        _initialCellSize = _layoutGroup.CellSize;
        _initialSpacing = _layoutGroup.Spacing;
        _initialPadding = _layoutGroup.Padding;
        var screen = Loop.Screen;
        // A zero or negative size would make the factor infinite, undefined or negative, so the
        // grid keeps its authored values.
        if (screen.Width <= 0 || screen.Height <= 0 || _screenSize.X <= 0f || _screenSize.Y <= 0f)
        {
            return;
        }

        // Width ratio over height ratio: a 1080x2400 screen against 1080x1920 gives 1 / 1.25 =
        // 0.8, so cells of 100 become 80. A 1536x2048 screen gives about 1.33 and is left alone.
        var factor = (screen.Width / _screenSize.X) / (screen.Height / _screenSize.Y);
        if (factor > 1f)
        {
            return;
        }

        _layoutGroup.CellSize = _initialCellSize * factor;
        _layoutGroup.Spacing = _initialSpacing * factor;
    }

    internal LayoutPadding ScaledPadding(float factor) => new(
        (int)MathF.Round(_initialPadding.Left * factor, MidpointRounding.ToEven),
        (int)MathF.Round(_initialPadding.Right * factor, MidpointRounding.ToEven),
        (int)MathF.Round(_initialPadding.Top * factor, MidpointRounding.ToEven),
        (int)MathF.Round(_initialPadding.Bottom * factor, MidpointRounding.ToEven));
}
