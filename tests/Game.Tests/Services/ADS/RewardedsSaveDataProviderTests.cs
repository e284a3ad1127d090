/*
 * Checks how the timers of rewarded offers are looked up by id, created on demand and saved. The
 * provider works on the live progress record owned by the save system, so the tests look at that
 * record, at the file on disk and at a second provider opened on the same folder.
 */
using ADS;
using Game.Tests.Battle.Tower;
using Korvex.SaveLoadSystem.Data;
using OstrumDev.IdentifierSystem;

namespace Game.Tests.Services.ADS;

/// <summary>The saved timers of the cyclic rewarded offers.</summary>
public sealed class RewardedsSaveDataProviderTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void An_unknown_offer_gets_a_fresh_entry_in_the_live_record_that_reaches_the_file_only_with_a_save()
    {
        var saves = LevelRun.Open(_dir.Path);
        var provider = new RewardedsSaveDataProvider(saves);
        provider.Initialize();

        var timer = provider.GetCyclicRewardedTimerSaveData(new Identifier(7));

        Assert.False(timer.IsStarted);
        // Both getters must hand out the same object, because callers change the timer in place
        // and Save writes what it then holds.
        Assert.Same(timer, provider.GetCyclicRewardedSaveData(new Identifier(7)).TimerSaveData);
        Assert.Single(saves.GetData<ProgressData>(SaveDataIds.Progress)!.Rewardeds.CyclicRewardeds);
        Assert.False(File.Exists(_dir.File("Progress.bin")));

        timer.IsStarted = true;
        timer.TimerStartTime = 1234;
        provider.Save();

        // A newly opened save system shares no objects with the first, so the values can only come
        // from the file.
        var reread = new RewardedsSaveDataProvider(LevelRun.Open(_dir.Path));
        reread.Initialize();
        var saved = reread.GetCyclicRewardedTimerSaveData(new Identifier(7));
        Assert.True(saved.IsStarted);
        Assert.Equal(1234, saved.TimerStartTime);
    }

    [Fact]
    public void An_id_saved_twice_keeps_its_first_entry()
    {
        var saves = LevelRun.Open(_dir.Path);
        var list = saves.GetData<ProgressData>(SaveDataIds.Progress)!.Rewardeds.CyclicRewardeds;
        // The duplicates go into the live list before Initialize, which is the step that meets
        // them and logs the warning.
        list.Add(new CyclicRewardedSaveData(3) { TimerSaveData = new TimerSaveData(true, 10) });
        list.Add(new CyclicRewardedSaveData(3) { TimerSaveData = new TimerSaveData(false, 20) });
        var provider = new RewardedsSaveDataProvider(saves);

        using var log = new LogCapture();
        provider.Initialize();

        Assert.Equal(10, provider.GetCyclicRewardedTimerSaveData(new Identifier(3)).TimerStartTime);
        // The second entry is ignored in lookups but not removed from the record.
        Assert.Equal(2, list.Count);
        Assert.Equal(1, log.Count(Engine.Logging.LogLevel.Warning));
    }
}
