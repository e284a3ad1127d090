using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace OstrumDev.Features.UI;

/// <summary>A fixed row of tier icons: each tier fills the icons one by one with its own sprite.</summary>
public class StageProgressBar : Component
{
    [Authored] internal Image[] _tierIcons = Array.Empty<Image>();
    [Authored] internal Sprite[] _activeImages = Array.Empty<Sprite>();
    [Authored] internal Sprite? _inactiveImage;

    public int StagesCount => _tierIcons.Length;

    public int MaxStagesCount => _tierIcons.Length * Math.Max(0, _activeImages.Length - 1);

    public void SetStage(int stage)
    {
        var count = _tierIcons.Length;
        if (count == 0)
        {
            return;
        }

        var s = Math.Clamp(stage, 0, MaxStagesCount) - 1;
        var tier = s / count + 1;
        var lit = s % count + 1;
        // Without active sprites there is nothing to light.
        var sprite = tier < _activeImages.Length ? _activeImages[tier] : null;
        for (var i = 0; i < count; i++)
        {
            _tierIcons[i].Sprite = i < lit && sprite is not null ? sprite : _inactiveImage;
        }
    }
}
