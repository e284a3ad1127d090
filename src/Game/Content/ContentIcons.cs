using Engine.Assets;
using Engine.Rendering;

namespace Game.Content;

/// <summary>
/// The icons the configuration assets name, registered as sprites under their keys. They are built-in shapes until
/// the art exists; a texture sprite (content/textures) can replace any of them under the same key.
/// </summary>
public static class ContentIcons
{
    private static readonly (string Key, SpriteShape Shape)[] Icons =
    [
        ("Icons/Resources/Coin", SpriteShape.Circle),
        ("Icons/Resources/Mana", SpriteShape.Diamond),
        ("Icons/Resources/Gem", SpriteShape.Triangle),
        ("Icons/Defenders/Swordsman", SpriteShape.Box),
        ("Icons/Defenders/Archer", SpriteShape.Triangle),
        ("Icons/Defenders/Mage", SpriteShape.Diamond),
        ("Icons/Abilities/HeroVolley", SpriteShape.Capsule),
        ("Icons/Abilities/SwordWave", SpriteShape.RoundedBox),
        ("Icons/Abilities/ArcherFocus", SpriteShape.Triangle),
        ("Icons/Abilities/MageSurge", SpriteShape.Circle),
    ];

    public static void Register(AssetCatalog catalog)
    {
        foreach (var (key, shape) in Icons)
        {
            catalog.Register(key, Sprite.FromShape(shape));
        }
    }
}
