using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;

/// <summary>Spins its object about Z at a steady number of degrees per second while active.</summary>
public class UIRoation : Component
{
    public float rotationSpeed = 90f;

    protected override void OnEnable()
    {
        var end = Transform.LocalEulerAngles + new Vector3(0f, 0f, rotationSpeed);
        Transform.LocalRotateTo(end, 1f, RotateMode.FullTurn).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental).SetLink(SceneObject);
    }

    protected override void OnDisable() => Transform.KillTweens();
}
