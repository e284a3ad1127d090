using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace Korvex.UI;

/// <summary>One level icon of the level row: inactive, completed, or active with an endless pulse.</summary>
public class LevelInProgressBarUI : Component
{
    public Image? icon;

    public Sprite? activeSprite;

    public Sprite? inactiveSprite;

    public Sprite? completedSprite;

    public float pulseDuration;

    public float minPulseAlpha;

    public float maxPulseAlpha;

    public float minPulseScale = 0.9f;

    public float maxPulseScale = 1.1f;

    public Ease pulseEase = Ease.InOutCirc;

    private Tween pulseTween;

    private Tween scaleTween;

    private Vector3 startScale = Vector3.One;

    /// <summary>Shows the inactive sprite without a pulse.</summary>
    public void SetInactive()
    {
        PulseStop();
        SetSprite(inactiveSprite);
    }

    /// <summary>Shows the completed sprite without a pulse.</summary>
    public void SetCompleted()
    {
        PulseStop();
        SetSprite(completedSprite);
    }

    /// <summary>Shows the active sprite and pulses it.</summary>
    public void SetActive()
    {
        SetSprite(activeSprite);
        PulseStart();
    }

    /// <summary>Stops the pulse and puts the icon back to opaque at its authored scale.</summary>
    public void PulseStop()
    {
        pulseTween.Kill();
        scaleTween.Kill();
        if (icon is null)
        {
            return;
        }

        icon.Color = icon.Color.WithAlpha(1f);
        icon.Transform.LocalScale = startScale;
    }

    /// <summary>Pulses the icon's alpha and scale back and forth without end.</summary>
    public void PulseStart()
    {
        PulseStop();
        if (icon is null)
        {
            return;
        }

        icon.Color = icon.Color.WithAlpha(maxPulseAlpha);
        pulseTween = icon.FadeTo(minPulseAlpha, pulseDuration).SetEase(pulseEase).SetLoops(-1, LoopType.Yoyo);
        icon.Transform.LocalScale = new Vector3(minPulseScale);
        scaleTween = icon.Transform.ScaleTo(maxPulseScale, pulseDuration).SetEase(pulseEase).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnCreate()
    {
        if (icon is not null)
        {
            startScale = icon.Transform.LocalScale;
        }
    }

    private void SetSprite(Sprite? sprite)
    {
        if (icon is not null)
        {
            icon.Sprite = sprite;
        }
    }
}
