/*
 * Supplies the setup shared by the screen kit tests: an engine loop, a wallet over fake saves, and
 * a container that binds both the wallet and the coin burst. Tests build widgets through the
 * helper methods, inject those that need the container, and move time through Ui. Burst stores
 * each completion callback until Land, so a test decides when the coins are credited.
 */
using System.Numerics;
using Engine.Injection;
using Engine.Scenes;
using Engine.Time;
using Engine.UI;
using Game.Tests.Services;
using GameResourceSystem;
using GameResourceSystem.Data;
using Korvex.UI;

namespace Game.Tests.UI.ScreenKit;

/// <summary>A fresh loop with the saved wallet over in-memory records and a coin burst that lands when told.</summary>
internal sealed class KitFixture
{
    public KitFixture()
    {
        // The order matters: Loop reads Ui, and the wallet is built from both the saves and the
        // loop. Burst is set by its initialiser before this body runs.
        Ui = new UiTestLoop();
        Saves = new FakeSaves();
        Wallet = new PersistentGameResourcesProvider(Saves, Loop);
        Wallet.Initialize();
        Container = new Container();
        Container.Bind<IPersistentGameResourcesProvider>().ToInstance(Wallet);
        Container.Bind<ICoinsAnimator>().ToInstance(Burst);
        Container.Build();
    }

    public UiTestLoop Ui { get; }

    public EngineLoop Loop => Ui.Loop;

    public FakeSaves Saves { get; }

    public PersistentGameResourcesProvider Wallet { get; }

    public Burst Burst { get; } = new();

    public Container Container { get; }

    public GameResource Coins => Wallet.GetResource(GameResourceId.Coin);

    public Label Label(string name, Transform? parent = null) => Ui.Object(name, parent).AddComponent<Label>();

    /// <summary>
    /// A fading screen of <typeparamref name="T"/> with three linear panels: delays 0.25, 0.5 and 0.25 s real time,
    /// each popping in over 0.5 s.
    /// </summary>
    public T Screen<T>(bool hideOnInit = false)
        where T : AnimatedPanelsScreenUI, new()
    {
        var root = Ui.Object(typeof(T).Name);
        var screen = root.AddComponent<T>();
        screen.hideOnInit = hideOnInit;
        screen.canvasGroup = root.AddComponent<CanvasGroup>();
        screen.content = Ui.Object("Content", root.Transform);
        screen.fadeTime = 0.5f;
        foreach (var delay in new[] { 0.25f, 0.5f, 0.25f })
        {
            screen.panels.Add(new UIElementAppearData
            {
                elementTransform = Ui.Rect("Panel", screen.content.Transform),
                appearElementDelay = delay,
                appearElementTime = 0.5f,
                appearElementEase = Engine.Tweening.Ease.Linear,
            });
        }

        return screen;
    }

    public Button Button(string name, Transform parent) => Ui.Object(name, parent).AddComponent<Button>();

    /// <summary>
    /// Reads the X scale alone, in panel order, as a fresh array that later frames do not change.
    /// </summary>
    public static float[] Scales(AnimatedPanelsScreenUI screen) =>
        screen.panels.Select(p => p.elementTransform!.LocalScale.X).ToArray();
}

/// <summary>A coin burst that holds its landings until <see cref="Land"/>.</summary>
internal sealed class Burst : ICoinsAnimator
{
    private readonly List<Action> _pending = new();

    /// <summary>
    /// Keeps the spawn position of each burst, in order; Land does not clear it.
    /// </summary>
    public List<Vector3> From { get; } = new();

    public int Pending => _pending.Count;

    public void Animate(Vector3 spawnPosition, Action onComplete)
    {
        From.Add(spawnPosition);
        _pending.Add(onComplete);
    }

    public void Land()
    {
        // Copies and clears before calling back, so a burst started by a callback waits for the
        // next Land and the loop never walks a list that is changing.
        var landing = _pending.ToArray();
        _pending.Clear();
        foreach (var complete in landing)
        {
            complete();
        }
    }
}
