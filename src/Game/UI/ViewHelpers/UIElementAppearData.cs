using Engine.Scenes;
using Engine.Tweening;

/// <summary>How one panel of an appearing screen pops in: its transform, scale range, duration, delay and ease.</summary>
[Serializable]
public class UIElementAppearData
{
    public Transform? elementTransform;

    public float startValue;

    public float endValue = 1f;

    public float appearElementTime = 0.3f;

    public float appearElementDelay = 0.2f;

    public Ease appearElementEase = Ease.OutBounce;
}
