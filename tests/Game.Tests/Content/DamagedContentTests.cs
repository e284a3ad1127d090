using Bootstrapper;
using Engine.Assets;
using Engine.Logging;
using Game.Content;
using Game.Tests.Shell;

namespace Game.Tests.Content;

/// <summary>The whole game booted over a copy of content/ with one file damaged: a fallback with its log line, or the message.</summary>
public sealed class DamagedContentTests : IDisposable
{
    private const string Broken = "{ \"broken\": [1, 2";
    private readonly TempDir _content = new();
    private readonly TempDir _data = new();

    public DamagedContentTests()
    {
        var source = ContentLocator.Find() ?? throw new InvalidOperationException("no content folder");
        File.Copy(Path.Combine(source, ContentLocator.CatalogFileName), _content.File(ContentLocator.CatalogFileName));
        foreach (var file in Directory.GetFiles(Path.Combine(source, "config"), "*", SearchOption.AllDirectories))
        {
            var target = _content.File(Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public void Dispose()
    {
        _content.Dispose();
        _data.Dispose();
    }

    [Theory]
    // No default can make a level: the message names the file and nothing of the level is built.
    [InlineData("catalog.json", Broken, true)]
    [InlineData("config/tower/tower.json", Broken, true)]
    [InlineData("config/tower/tower.json", "null", true)]
    [InlineData("config/abilities/hero-volley.json", Broken, true)]
    [InlineData("config/abilities/archer-focus.json", "[]", true)]
    [InlineData("config/defenders/mage.json", Broken, true)]
    [InlineData("config/enemies/goblin.json", Broken, true)]
    [InlineData("config/enemies/woodentower.json", "", true)]
    [InlineData("config/resources/mana-production.json", Broken, true)]
    // A usable default: the level is built and one line names the file.
    [InlineData("config/defenders/defenders-system.json", Broken, false)]
    [InlineData("config/defenders/defenders-system.json", "[]", false)]
    [InlineData("config/pools/level-pools.json", Broken, false)]
    [InlineData("config/pools/level-pools.json", "null", false)]
    [InlineData("config/enemies/enemy-system.json", Broken, false)]
    [InlineData("config/levels/level-1.json", Broken, false)]
    [InlineData("config/levels/level-4.json", Broken, false)]
    [InlineData("config/enemies/troll.json", Broken, false)]
    [InlineData("config/stats.json", Broken, false)]
    [InlineData("config/resources/coin.json", Broken, false)]
    [InlineData("config/rewardeds/rewardeds.json", Broken, false)]
    [InlineData("config/cameras/battle-camera.json", Broken, false)]
    public void Each_damaged_file_gives_its_fallback_line_or_the_message(string file, string damage, bool message)
    {
        File.WriteAllText(_content.File(file), damage);
        using var log = new LogCapture(quiet: true);
        var game = new GameBoot(_data.Path, loop => loop.Assets = new AssetCatalog(_content.Path));

        game.StepUntil(() => game.ActiveScene >= 2 && game.App.SceneScope?.Container is { IsBuilt: true }, 600);
        var loader = game.App.SceneScope!.Container.Resolve<GameplayLoader>();
        if (!message)
        {
            // The fallback level plays: its battle starts once the fader has revealed it.
            game.StepUntil(() => game.App.TryStartBattle());
        }

        for (var i = 0; i < 240; i++)
        {
            game.Loop.Tick(GameBoot.Delta);
        }

        if (!message)
        {
            // A fallback is a level worth playing: its first wave comes and meets the tower.
            game.StepUntil(() => game.Loop.Scenes.FindObjectsOfType<Enemies.Enemy>().Exists(e => e is not Enemies.EnemyTower), 1800);
        }

        Assert.Contains(log.Lines, l => l.Level >= LogLevel.Error && l.Message.Contains(file, StringComparison.Ordinal));
        Assert.Equal(message, ContentFaultScreen.IsShown(game.Loop));
        Assert.Equal(!message, loader.IsBuilt);
        if (message)
        {
            var shown = game.Loop.Scenes.Find(ContentFaultScreen.Name)!.Transform.Find("File")!.SceneObject.GetComponent<Engine.UI.Label>()!;
            Assert.Equal(file, shown.Text);
            Assert.False(game.App.TryStartBattle());
            Assert.All(game.Loop.Scenes.ActiveScene.RootObjects, root => Assert.False(root.ActiveSelf));
        }

        // No exception loop behind either outcome.
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Exception);
    }
}
