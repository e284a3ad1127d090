using Engine.Rendering;
using GameAbilities;
using GameResourceSystem.Data;
using OstrumDev.IdentifierSystem;

namespace StaticData;

/// <summary>Ability icons, prices and data by ability id.</summary>
public interface IAbilityDataProvider
{
    /// <summary>Loads the ability configurations and resolves their stats.</summary>
    void Initialize();

    /// <summary>The icon of ability <paramref name="id"/>, or null.</summary>
    Sprite? GetAbilityIcon(Identifier id);

    /// <summary>The configured price object itself, not a copy.</summary>
    GameResource? GetActivationPrice(Identifier id);

    /// <summary>A new data object built by the ability's configuration.</summary>
    AbilityData? GetAbilityData(Identifier id);
}
