using Engine.Logging;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Controls a whole subtree: its alpha multiplies down to every element below, and it can make the subtree
/// non-interactable or let pointer hits pass through it. Groups combine with the groups above them unless
/// <see cref="IgnoreParentGroups"/> is set.
/// </summary>
public sealed class CanvasGroup : Component
{
    [Authored] private float _alpha = 1f;

    /// <summary>Whether selectables below accept input.</summary>
    public bool Interactable = true;

    /// <summary>Whether elements below can be hit by the pointer; off lets hits through to what lies beneath.</summary>
    public bool BlocksRaycasts = true;

    /// <summary>Start a fresh combination here, ignoring the groups above.</summary>
    public bool IgnoreParentGroups;

    /// <summary>Opacity multiplied into every element of the subtree, 0..1.</summary>
    public float Alpha
    {
        get => _alpha;
        set
        {
            if (float.IsNaN(value))
            {
                Log.Warning("UI: canvas group " + Name + " ignored a NaN alpha.");
                return;
            }

            _alpha = Math.Clamp(value, 0f, 1f);
        }
    }
}
