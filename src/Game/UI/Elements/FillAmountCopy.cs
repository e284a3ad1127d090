using Engine.Scenes;
using Engine.UI;

namespace UI.Elements;

/// <summary>Keeps an image's fill a fixed offset ahead of another's, and empty when the other is empty.</summary>
public class FillAmountCopy : Component
{
    [Authored] internal Image? _fillImage;
    [Authored] internal Image? _target;
    [Authored] internal float _offset;

    protected override void OnUpdate()
    {
        if (_fillImage is null || _target is null)
        {
            return;
        }

        var target = _target.FillAmount;
        if (target != _fillImage.FillAmount)
        {
            _fillImage.FillAmount = target == 0f ? 0f : target + _offset;
        }
    }
}
