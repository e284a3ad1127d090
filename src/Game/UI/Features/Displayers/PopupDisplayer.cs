using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;

namespace OstrumDev.Features.Displayers;

/// <summary>Slides the content in world space between its shown place and that place moved by a direction.</summary>
public class PopupDisplayer : PopupDisplayerBase<Transform>
{
    [Authored] internal bool _startFromHidden;

    protected override (Vector3 Start, Vector3 Offset) CapturePoints(Transform content)
    {
        var position = content.Position;
        return _startFromHidden ? (position + _hideDirection, position) : (position, position + _hideDirection);
    }

    protected override void Place(Transform content, Vector3 point) => content.Position = point;

    protected override Tween MoveTo(Transform content, Vector3 point, float duration) =>
        content.MoveTo(point, duration);
}
