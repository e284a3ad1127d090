using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Korvex.UI;

/// <summary>A list of stage images, each inactive, in progress or done.</summary>
public class StageProgress : Component
{
    public List<Stage> stages = new();

    /// <summary>Every stage inactive, then the first in progress.</summary>
    public void ResetStages()
    {
        for (var i = 0; i < stages.Count; i++)
        {
            stages[i].Inactive();
        }

        if (stages.Count > 0)
        {
            stages[0].InProgress();
        }
    }

    /// <summary>Stage <paramref name="stage"/> - 1 done and stage <paramref name="stage"/> in progress, each where it exists.</summary>
    public void EndStage(int stage)
    {
        if (stage - 1 >= 0 && stage - 1 < stages.Count)
        {
            stages[stage - 1].Done();
        }

        if (stage >= 0 && stage < stages.Count)
        {
            stages[stage].InProgress();
        }
    }

    /// <summary>One stage's image and its three sprites.</summary>
    [Serializable]
    public class Stage
    {
        public Image? image;

        public Sprite? inactiveSprite;

        public Sprite? inProgressSprite;

        public Sprite? doneSprite;

        public void Inactive() => Set(inactiveSprite);

        public void InProgress() => Set(inProgressSprite);

        public void Done() => Set(doneSprite);

        private void Set(Sprite? sprite)
        {
            if (image is not null)
            {
                image.Sprite = sprite;
            }
        }
    }
}
