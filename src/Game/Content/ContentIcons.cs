using Engine.Assets;
using Engine.Rendering;

namespace Game.Content;

/// <summary>
/// The icons the configuration assets name, registered as sprites under their keys: the defenders' and abilities'
/// pictures are textures under content/textures/icons (drawn by tools/draw_pictures.py), each with the shape a
/// missing file falls back to; the resources are plain shapes in their colours.
/// </summary>
public static class ContentIcons
{
    private static readonly (string Key, SpriteShape Shape, string? Picture)[] Icons =
    [
        ("Icons/Resources/Coin", SpriteShape.Circle, null),
        ("Icons/Resources/Mana", SpriteShape.Diamond, null),
        ("Icons/Resources/Gem", SpriteShape.Triangle, null),
        ("Icons/Defenders/Swordsman", SpriteShape.Box, "icons/swordsman"),
        ("Icons/Defenders/Archer", SpriteShape.Triangle, "icons/archer"),
        ("Icons/Defenders/Mage", SpriteShape.Diamond, "icons/mage"),
        ("Icons/Abilities/HeroVolley", SpriteShape.Capsule, "icons/hero-volley"),
        ("Icons/Abilities/SwordWave", SpriteShape.RoundedBox, "icons/sword-wave"),
        ("Icons/Abilities/ArcherFocus", SpriteShape.Triangle, "icons/archer-focus"),
        ("Icons/Abilities/MageSurge", SpriteShape.Circle, "icons/mage-surge"),
    ];

    /// <summary>The pictures of the settings switches, on and off (content/textures/icons).</summary>
    public static readonly Sprite SoundOn = Sprite.FromTexture("icons/sound-on", SpriteShape.Circle);
    public static readonly Sprite SoundOff = Sprite.FromTexture("icons/sound-off", SpriteShape.Diamond);
    public static readonly Sprite VibrationOn = Sprite.FromTexture("icons/vibration-on", SpriteShape.Circle);
    public static readonly Sprite VibrationOff = Sprite.FromTexture("icons/vibration-off", SpriteShape.Diamond);

    /// <summary>The small pictures of a block's hit points and a defender's damage in the tower panels.</summary>
    public static readonly Sprite Health = Sprite.FromTexture("icons/health", SpriteShape.Circle);
    public static readonly Sprite Damage = Sprite.FromTexture("icons/damage", SpriteShape.Triangle);

    public static void Register(AssetCatalog catalog)
    {
        foreach (var (key, shape, picture) in Icons)
        {
            catalog.Register(key, picture is null ? Sprite.FromShape(shape) : Sprite.FromTexture(picture, shape));
        }
    }
}
