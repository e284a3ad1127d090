/*
 * Builds the smallest scene in which a level's world canvas can run: a camera, pools for damage
 * texts and drop icons, the UI roots and an in-memory resource store. The constructor wires it in
 * dependency order, since the icon factory needs the camera and the canvas's Construct call needs
 * pools, camera and battle UI. Tests then call the canvas, advance time through Seconds and read
 * the outcome from the exposed properties. The private classes at the end stand in for services
 * with fixed answers.
 */
using System.Numerics;
using CameraManagement;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;
using Engine.Tweening;
using Engine.UI;
using GameResourceSystem;
using GameResourceSystem.Data;
using Helpers;
using OstrumDev.Features;
using OstrumDev.Features.Displayers;
using OstrumDev.Pooling.Runtime.Configs;
using OstrumDev.Pooling.Runtime.Factories;
using OstrumDev.Pooling.Runtime.Services;
using Progression;
using StaticData;
using UI.Root;
using UI.WorldUI;

namespace Game.Tests.UI.WorldUI;

/// <summary>A world canvas over real pools, a camera, and the level's resources, stepped in eighths of a second.</summary>
internal sealed class WorldCanvasFixture
{
    public const float Step = 0.125f;

    /// <summary>
    /// The two timings apply to the drop icons and are written to the template, from which the
    /// pool's copies are made.
    /// </summary>
    public WorldCanvasFixture(float moveDuration = 0.5f, float startHideDelay = 0.25f)
    {
        Loop = new EngineLoop();
        var cameraObject = new SceneObject(Loop, "Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera = cameraObject.AddComponent<Camera>();
        Camera.OrthographicSize = 5f;
        MainCamera = new FixedCamera(Camera);

        Pools = new SceneObject(Loop, "Pools").AddComponent<PoolService>();
        var textPrefab = SceneObject.CreateTemplate("Text");
        textPrefab.AddComponent<RectTransform>();
        var label = textPrefab.AddComponent<Label>();
        var text = textPrefab.AddComponent<WorldCanvasText>();
        text._text = label;
        // The template component is also the pool's key, so the same instance must be given to the
        // canvas as its prefab below.
        Pools.AddPool(new Factory<WorldCanvasText>(text, null), new PoolConfiguration(), text);

        var iconPrefab = SceneObject.CreateTemplate("Icon");
        iconPrefab.AddComponent<RectTransform>();
        var image = iconPrefab.AddComponent<Image>();
        var displayer = iconPrefab.AddComponent<SimpleDisplayer>();
        var icon = iconPrefab.AddComponent<DropResourceUI>();
        icon._iconImage = image;
        icon._displayer = displayer;
        icon._moveDuration = moveDuration;
        icon._moveEase = Ease.Linear;
        icon._startHideDelay = startHideDelay;
        // An empty range takes the randomness out of the start, so all icons of a drop leave
        // together and landing times can be predicted.
        icon._randomStartMoveDelay = new RangeValue<float>(0f, 0f);
        Pools.AddPool(new Factory<DropResourceUI>(icon, MainCamera), new PoolConfiguration(), icon);

        Battle = new SceneObject(Loop, "Battle").AddComponent<global::UI.Battle.BattleUI>();
        var root = new SceneObject(Loop, "WorldCanvas");
        root.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        Anim = root.AddComponent<DamageTextAnim>();
        // One second and linear on both axes means that a number has covered the same fraction of
        // its offset as the seconds passed.
        Anim._damageMoveX = new AnimationSet(1f, Ease.Linear);
        Anim._damageMoveY = new AnimationSet(1f, Ease.Linear);
        Anim._damageFadeAnim = new AnimationSet(0.5f, Ease.Linear);
        // Delay and fade together last 1 s, the same as the movement.
        Anim._fadeDelay = 0.5f;
        Canvas = root.AddComponent<LevelWorldCanvas>();
        Canvas._textHolder = new SceneObject(Loop, "Texts").Transform;
        Canvas._cameraFollowHolder = new SceneObject(Loop, "Follow").Transform;
        Canvas._textPrefab = text;
        Canvas._dropResourceUIPrefab = icon;
        Canvas._dropAndMoveAnim = Anim;
        // Runs after the holders, prefabs and animation are assigned. Resources comes from a
        // property initializer, which C# runs before the constructor body, so it already exists
        // here.
        Canvas.Construct(Pools, MainCamera, new GameplayUISystem(new SceneObject(Loop, "Meta").AddComponent<global::UI.Meta.MetaUI>(), Battle, new SceneObject(Loop, "Tower").AddComponent<global::UI.Tower.TowerUpgradeUI>()), new Icons(), Resources);
    }

    public EngineLoop Loop { get; }

    public global::UI.Battle.BattleUI Battle { get; }

    public Camera Camera { get; }

    public IMainCamera MainCamera { get; }

    public PoolService Pools { get; }

    public DamageTextAnim Anim { get; }

    public LevelWorldCanvas Canvas { get; }

    /// <summary>
    /// The store the canvas credits and the tests read, so both see the same counts.
    /// </summary>
    public SessionResources Resources { get; } = new();

    public int Coins => Resources.GetSessionResource(GameResourceId.Coin).Count.Value;

    /// <summary>
    /// Rounds up to whole frames: 1 s is 8 frames, 0.3 s is 2.4 and so becomes 3. The small
    /// subtraction keeps a quotient a hair above a whole number from costing an extra frame.
    /// </summary>
    public void Seconds(float seconds) => Loop.RunFrames((int)MathF.Ceiling(seconds / Step - 1e-4f), Step);

    internal sealed class SessionResources : ISessionGameResourcesProvider
    {
        private readonly Dictionary<GameResourceId, GameResource> _resources = new();

        public GameResource GetResource(GameResourceId id) => GetSessionResource(id);

        /// <summary>
        /// Creates a resource with count 0 on first request and returns that same object
        /// afterwards, so credits add up and an untouched resource reads as zero.
        /// </summary>
        public GameResource GetSessionResource(GameResourceId id)
        {
            if (!_resources.TryGetValue(id, out var resource))
            {
                resource = new GameResource(id, 0);
                _resources.Add(id, resource);
            }

            return resource;
        }
    }

    private sealed class FixedCamera(Camera camera) : IMainCamera
    {
        public Camera MainCamera => camera;
    }

    private sealed class Icons : IGameResourcesDataProvider
    {
        public void Initialize()
        {
        }

        /// <summary>
        /// The same circle for all ids, because the tests look at counts and positions and not at
        /// pictures.
        /// </summary>
        public Sprite? GetGameResourceIcon(GameResourceId id) => Sprite.FromShape(SpriteShape.Circle);

        public float GetManaProductionRate() => 0f;

        /// <summary>
        /// Throws instead of returning made-up data, so a test that reaches this call fails
        /// visibly.
        /// </summary>
        public ResourceProducingUpgradeData GetManaProducingUpgradeData(int level) => throw new NotSupportedException();
    }

    /// <summary>
    /// Serves both pools. The camera is null for texts, which need no further setup, and is passed
    /// for icons.
    /// </summary>
    private sealed class Factory<T>(T prefab, IMainCamera? camera) : IPoolableItemFactory<T>
        where T : Component
    {
        public T Prefab => prefab;

        public T Create(Transform parent)
        {
            var copy = SceneObject.Instantiate(prefab, parent, true);
            // A fresh icon gets its camera here, before the pool receives it; reused icons keep
            // what they were given at creation.
            if (camera is not null && copy is DropResourceUI icon)
            {
                icon.Construct(camera);
            }

            return copy;
        }
    }
}
