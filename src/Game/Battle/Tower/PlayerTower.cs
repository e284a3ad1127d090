/*
 * Connects the block list, the positioner, the rolling movement and the speed service into one
 * tower. Setup or authored fields provide the parts, Construct builds the movement, and Initialize
 * prepares the parts in dependency order. After that SetBattle opens or closes the gate that Tick
 * checks, and OnUpdate feeds Tick with the frame time. Parts that are missing surface as
 * exceptions from the properties rather than as nulls.
 */
using Engine.Injection;
using Engine.Physics;
using Engine.Scenes;
using StaticData;
using Tower.Movement;

namespace Tower;

/// <summary>
/// The player tower's root: in battle it ticks the speed, the rolling, the hero, the wheels and the blocks'
/// defenders every frame, in that order.
/// </summary>
public class PlayerTower : Component
{
    [Authored]
    private PhysicsBody? _towerBody;

    [Authored]
    private TowerBlocksProvider? _towerBlocks;

    [Authored]
    private TowerBlocksPositioner? _blocksPositioner;

    private TowerMovement? _towerMovement;
    private ITowerSpeedService? _towerSpeedService;
    private ITowerDataProvider? _towerDataProvider;
    private bool _battle;

    public TowerBlocksProvider TowerBlocks => _towerBlocks ?? throw new InvalidOperationException("The tower has no block list.");

    public TowerBlocksPositioner BlocksPositionProcessor => _blocksPositioner ?? throw new InvalidOperationException("The tower has no positioner.");

    public TowerMovement TowerMovement => _towerMovement ?? throw new InvalidOperationException("PlayerTower was not injected.");

    public bool IsBattle => _battle;

    /// <summary>The body that rolls.</summary>
    public PhysicsBody TowerBody => _towerBody ?? throw new InvalidOperationException("The tower has no body.");

    /// <summary>Sets the tower's parts (templates are built in code).</summary>
    public void Setup(PhysicsBody towerBody, TowerBlocksProvider towerBlocks, TowerBlocksPositioner blocksPositioner)
    {
        _towerBody = towerBody;
        _towerBlocks = towerBlocks;
        _blocksPositioner = blocksPositioner;
    }

    [Inject]
    public void Construct(ITowerDataProvider towerDataProvider, ITowerSpeedService towerSpeedService)
    {
        _towerDataProvider = towerDataProvider;
        _towerSpeedService = towerSpeedService;
        // Reads TowerBody, which throws when unset, so the body must be in place before injection.
        _towerMovement = new TowerMovement(towerSpeedService, TowerBody);
    }

    public void Initialize()
    {
        // The hero is initialized before the positioner places it. The positioner subscribes to
        // the list in its own Initialize, so blocks added earlier are placed by its first pass and
        // later ones through events.
        TowerBlocks.Initialize();
        BlocksPositionProcessor.Initialize();
        _towerSpeedService!.Initialize(_towerDataProvider!.GetTowerMovementData(), TowerBody.Transform);
        // Until this call the wheeled base has no speed source and its Tick returns at once.
        TowerBlocks.GetMoveTowerBlock().SetSpeedService(_towerSpeedService);
    }

    public void SetBattle(bool battle)
    {
        _battle = battle;
        TowerBlocks.GetPlayerTowerBlock().PlayerDefender.SetBattle(battle);
        var blocks = TowerBlocks.Blocks;
        for (var i = 0; i < blocks.Count; i++)
        {
            // The data must name a defender and the live object must exist; a block with only one
            // of the two is skipped.
            if (blocks[i].Data.HasDefender())
            {
                blocks[i].CurrentDefender?.SetBattle(battle);
            }
        }

        // Runs on leaving battle as well as on entering it.
        TowerMovement.ResetMove();
    }

    public void Tick(float deltaTime)
    {
        if (!_battle)
        {
            return;
        }

        // Goes first so that the wheels, which read GetSpeed further down, turn by the speed
        // updated in this frame.
        _towerSpeedService!.Tick(deltaTime);
        TowerMovement.Tick(deltaTime);
        TowerBlocks.GetPlayerTowerBlock().PlayerDefender.Tick(deltaTime);
        TowerBlocks.GetMoveTowerBlock().Tick(deltaTime);
        var blocks = TowerBlocks.Blocks;
        // An index loop reads Count on each pass, so a list change caused by a defender's tick
        // does not throw as it would inside a foreach.
        for (var i = 0; i < blocks.Count; i++)
        {
            if (blocks[i].Data.HasDefender())
            {
                blocks[i].CurrentDefender?.Tick(deltaTime);
            }
        }
    }

    protected override void OnUpdate() => Tick(Time.DeltaTime);
}
