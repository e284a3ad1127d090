using Engine.Scenes;

namespace CameraManagement;

/// <summary>A virtual camera of the level, made from its template when the level camera service selects it.</summary>
public abstract class LevelCamera : Component, ICamera
{
    /// <inheritdoc/>
    public abstract void SetTarget(Transform target);

    /// <inheritdoc/>
    public virtual void Enable() => SceneObject.SetActive(true);

    /// <inheritdoc/>
    public virtual void Disable() => SceneObject.SetActive(false);
}
