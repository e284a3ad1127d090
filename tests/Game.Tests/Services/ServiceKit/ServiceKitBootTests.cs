/*
 * Boots the whole game with the kit inside it and checks that an unreachable or silent service
 * delays the boot but does not stop it. The callback given to GameBoot replaces the host's web and
 * native parts before any frame runs, and the tests then step frames until InGame holds. The last
 * test keeps the default setup and checks where the kit's object lives.
 */
using Engine.Logging;
using Game.Tests.Shell;
using Korvex.StateMachine;
using PellwickSpace;

namespace Game.Tests.Services.ServiceKit;

public sealed class ServiceKitBootTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Before the machine has a state this gives false, since a type test on null does not match.
    /// </summary>
    private static bool InGame(GameBoot game) => GameBoot.CurrentState(game.Project.Resolve<ApplicationStateMachine>()) is GameApplicationState;

    [Fact]
    public void Offline_over_the_real_client_the_boot_reaches_the_level_scene()
    {
        using var log = new LogCapture();
        var game = new GameBoot(_dir.Path, loop =>
        {
            var host = loop.GetModule<PellwickHost>();
            // A refused port on this machine: the request fails as an unreachable service would.
            host.Settings = PellwickBuildSettings.Parse("{\"serviceBaseAddress\":\"https://127.0.0.1:9\"}");
            host.Web = new PellwickEngineWebRequests();
            host.Native = new PellwickNativeStandIn(loop.PersistentData);
        });

        var frames = 0;
        // The cap makes a stuck boot fail the assertion below instead of looping forever.
        while (!InGame(game) && frames < 1200)
        {
            game.Loop.Tick(GameBoot.Delta);
            frames++;
            if (!PellwickManager.initialized)
            {
                // Let the request's own thread run; the kit's bound holds in frames either way.
                Thread.Sleep(2);
            }
        }

        Assert.True(InGame(game));
        Assert.Equal(2, game.ActiveScene);
        Assert.Contains(log.Lines, l => l.Message == "Problem with getting 1st remote config.");
        var events = File.ReadAllLines(_dir.File(PellwickNativeStandIn.EventsFileName));
        Assert.Contains("\"event\":\"app_start\"", events[0]);
        Assert.True(File.Exists(_dir.File(PellwickNativeStandIn.AdvertisingIdFileName)));
    }

    [Fact]
    public void With_nothing_answering_the_boot_still_leaves_within_the_kits_time_outs()
    {
        var game = new GameBoot(_dir.Path, loop =>
        {
            var host = loop.GetModule<PellwickHost>();
            host.Web = FakeWebRequests.Offline().When("https://", r => r.Hangs());
            host.Native = new FakeNativePlugin { AdvertisingId = null };
        });

        // The waits of 3 s and 5 s come to about 480 frames at 60 frames a second. After 400 the
        // boot must still be in scene 0, and 200 more must be enough.
        game.Loop.RunFrames(400, GameBoot.Delta);
        Assert.False(InGame(game));
        Assert.Equal(0, game.ActiveScene);

        game.StepUntil(() => InGame(game), 200);
        Assert.Equal(PellwickManager.NilAdvertisingId, PellwickManager.deviceIDFA);
    }

    [Fact]
    public void The_kit_lives_on_its_own_persistent_object_across_scene_loads()
    {
        var game = new GameBoot(_dir.Path);
        game.StepUntil(() => InGame(game));

        var kit = PellwickManager.instance!;
        Assert.Equal("[Pellwick]", kit.SceneObject.Name);
        Assert.True(kit.IsAlive);
        // Belonging to the persistent scene is what lets the object outlive the boot scene when a
        // level loads.
        Assert.Same(game.Loop.Scenes.PersistentScene, kit.SceneObject.Scene);
        Assert.Equal(["app_start"], game.Kit.Names.Take(1));
    }
}
