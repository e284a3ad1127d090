using Engine.Scenes;

namespace Tower;

/// <summary>
/// The look of one block level. Only the type exists so far, so block skins can be loaded by level; the pooled skin's
/// behaviour comes with the tower itself.
/// </summary>
public class TowerBlockSkin : Component
{
}
