using Engine.Scenes;

/// <summary>Hides and shows its own scene object.</summary>
public class QAHideSceneObjectContent : QAHideContentBase
{
    public Transform? content;

    public override void ToggleContent() => SceneObject.SetActive(!SceneObject.ActiveSelf);

    protected override void OnCreate() => content ??= Transform;
}
