using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Korvex.UI;

/// <summary>A row of stars: the first ones earned, the rest as backgrounds.</summary>
public class StarsUI : Component
{
    public List<Image?> stars = new();

    public Sprite? starIcon;

    public Sprite? starBackgroundIcon;

    /// <summary>Shows <paramref name="count"/> earned stars.</summary>
    public void SetCount(int count)
    {
        for (var i = 0; i < stars.Count; i++)
        {
            if (stars[i] is { } star)
            {
                star.Sprite = i < count ? starIcon : starBackgroundIcon;
            }
        }
    }
}
