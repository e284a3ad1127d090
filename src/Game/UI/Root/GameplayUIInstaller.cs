/*
 * Registers the UI system under both of its interfaces, along with the three screen instances its
 * constructor takes.
 */
using Engine.Injection;
using UI.Battle;
using UI.Meta;
using UI.Tower;

namespace UI.Root;

/// <summary>Binds the level's UI system and its three screens.</summary>
public class GameplayUIInstaller : Installer
{
    public MetaUI? _metaUI;
    public BattleUI? _battleUI;
    public TowerUpgradeUI? _towerUpgradeUI;

    public override void InstallBindings(Container container)
    {
        container.Bind<IUIInitializer, IGameplayUISystem>().To<GameplayUISystem>();
        // Stops installation with a named cause when a screen is unset, instead of binding null
        // for GameplayUISystem to call into later. Past this check all three fields are non-null.
        if (_metaUI is null || _battleUI is null || _towerUpgradeUI is null)
        {
            throw new InjectionException("GameplayUIInstaller: the meta, battle and tower-upgrade screens must all be set.");
        }

        container.Bind<MetaUI>().ToInstance(_metaUI);
        container.Bind<BattleUI>().ToInstance(_battleUI);
        container.Bind<TowerUpgradeUI>().ToInstance(_towerUpgradeUI);
    }
}
