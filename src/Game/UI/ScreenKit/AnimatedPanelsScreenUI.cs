using System.Collections;
using System.Numerics;
using Engine.Tasks;
using Engine.Tweening;

namespace Korvex.UI;

/// <summary>A fading screen whose panels pop in one after another; the delays between them count real time.</summary>
public class AnimatedPanelsScreenUI : BaseCanvasGroupUI
{
    public List<UIElementAppearData> panels = new();

    /// <summary>Fades in, then starts popping the panels in list order.</summary>
    public override void Show()
    {
        base.Show();
        StartRoutine(AppearPanels());
    }

    /// <summary>Stops the panels' tweens, then fades out.</summary>
    public override void Hide()
    {
        KillPanelTweens();
        base.Hide();
    }

    /// <summary>Stops the panels' tweens, hides at once and leaves every panel at scale 0.</summary>
    public override void HideInstant()
    {
        KillPanelTweens();
        base.HideInstant();
        for (var i = 0; i < panels.Count; i++)
        {
            if (panels[i].elementTransform is { } panel)
            {
                panel.LocalScale = Vector3.Zero;
            }
        }
    }

    /// <summary>Kills the running tweens of every panel's transform.</summary>
    protected void KillPanelTweens()
    {
        for (var i = 0; i < panels.Count; i++)
        {
            panels[i].elementTransform?.KillTweens();
        }
    }

    private IEnumerator AppearPanels()
    {
        KillPanelTweens();
        for (var i = 0; i < panels.Count; i++)
        {
            if (panels[i].elementTransform is { } panel)
            {
                panel.LocalScale = Vector3.Zero;
            }
        }

        // Each delay counts from the start of the previous panel's pop, so the pops overlap.
        var wait = new WaitRealSeconds(0f);
        for (var i = 0; i < panels.Count; i++)
        {
            var data = panels[i];
            wait.Seconds = data.appearElementDelay;
            yield return wait;
            if (data.elementTransform is not { } panel)
            {
                continue;
            }

            panel.LocalScale = new Vector3(data.startValue);
            panel.ScaleTo(data.endValue, data.appearElementTime).SetEase(data.appearElementEase);
        }
    }
}
