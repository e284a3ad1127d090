using Engine.Scenes;

namespace CameraManagement;

/// <summary>A virtual camera of the level, made from its template when the level camera service selects it.</summary>
public abstract class LevelCamera : Component, ICamera
{
    public abstract void SetTarget(Transform target);

    public virtual void Enable() => SceneObject.SetActive(true);

    public virtual void Disable() => SceneObject.SetActive(false);
}
