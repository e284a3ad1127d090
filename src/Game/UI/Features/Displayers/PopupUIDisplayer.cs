using System.Numerics;
using Engine.Tweening;
using Engine.UI;

namespace OstrumDev.Features.Displayers;

/// <summary>Slides a UI element's anchored position between its shown place and that place moved by a direction.</summary>
public class PopupUIDisplayer : PopupDisplayerBase<RectTransform>
{
    protected override (Vector3 Start, Vector3 Offset) CapturePoints(RectTransform content)
    {
        var anchored = content.AnchoredPosition;
        return (new Vector3(anchored.X, anchored.Y, 0f),
            new Vector3(anchored.X + _hideDirection.X, anchored.Y + _hideDirection.Y, _hideDirection.Z));
    }

    protected override void Place(RectTransform content, Vector3 point) =>
        content.AnchoredPosition = new Vector2(point.X, point.Y);

    protected override Tween MoveTo(RectTransform content, Vector3 point, float duration) =>
        content.AnchorPosTo(new Vector2(point.X, point.Y), duration);
}
