/*
 * Shows progress as a row of images whose length follows the stage count. SetStage first brings
 * the list to that length through AdjustCount and then gives each pip its sprite, so new pips get
 * their icon in the same call and authored ones are reused.
 */
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace OstrumDev.Features.UI;

/// <summary>A row of pips, one per stage: completed before the current one, active at it, inactive after it.</summary>
public class DynamicStageProgressBar : Component
{
    [Authored] internal Image? _stageImagePrefab;
    [Authored] internal Sprite? _completedIcon;
    [Authored] internal Sprite? _activeIcon;
    [Authored] internal Sprite? _inactiveIcon;
    [Authored] internal Transform? _stagesHolder;
    [Authored] internal List<Image> _stageImages = new(5);

    /// <summary>The pips as they stand.</summary>
    public IReadOnlyList<Image> StageImages => _stageImages;

    public void SetStage(int current, int count)
    {
        if (count < 0)
        {
            Engine.Logging.Log.Warning("DynamicStageProgressBar on '" + Name + "': stage count " + count + " is negative; showing no pips.");
            count = 0;
        }

        if (count != _stageImages.Count)
        {
            AdjustCount(count);
        }

        for (var i = 0; i < _stageImages.Count; i++)
        {
            // With current 2 and count 4 the pips read completed, completed, active, inactive. A
            // current equal to count or above completes the whole row; a negative one leaves it
            // inactive.
            _stageImages[i].Sprite = i < current ? _completedIcon : i == current ? _activeIcon : _inactiveIcon;
        }
    }

    private void AdjustCount(int count)
    {
        if (count > _stageImages.Count)
        {
            if (_stageImagePrefab is null)
            {
                Engine.Logging.Log.Error("DynamicStageProgressBar on '" + Name + "': no pip template is set; the pips cannot grow.");
                // The row keeps its old length, and SetStage still repaints the pips it has.
                return;
            }

            while (_stageImages.Count < count)
            {
                _stageImages.Add(SceneObject.Instantiate(_stageImagePrefab, _stagesHolder ?? Transform));
            }

            return;
        }

        // Counted beforehand because the list shrinks inside the loop; removing from the front
        // keeps the index at 0.
        var surplus = _stageImages.Count - count;
        for (var i = 0; i < surplus; i++)
        {
            var pip = _stageImages[0];
            _stageImages.RemoveAt(0);
            pip.SceneObject.Destroy();
        }
    }
}
