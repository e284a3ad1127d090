using Engine.Scenes;

namespace CameraManagement;

/// <summary>
/// A virtual camera of the level. Only the type exists so far, so camera configurations can name their templates;
/// following, enabling and blending come with the level cameras.
/// </summary>
public abstract class LevelCamera : Component
{
}
