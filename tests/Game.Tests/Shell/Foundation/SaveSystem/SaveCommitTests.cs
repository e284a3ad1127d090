/*
 * Checks that a commit over two records is all or nothing, whichever step of it goes wrong. Buy
 * makes the change in memory and saves both records in one commit, FaultyStreamer counts the disk
 * steps and breaks a chosen one, and Reboot loads the folder through a new system to see what
 * survived. The list of steps is taken from a real run, so the fault cases follow the commit's
 * actual length. Streamers start unarmed where the load before the purchase must not be counted.
 */
using Engine.Storage;
using GameResourceSystem.Data;
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;

namespace Game.Tests.Shell.Foundation.SaveSystem;

/// <summary>
/// A purchase touches "Resources" (the payment) and "Progress" (the block): whatever step of its commit fails or is
/// killed, the files hold both records before the purchase or both after it, and a reboot reads them so.
/// </summary>
public sealed class SaveCommitTests : IDisposable
{
    private static readonly (int Coins, int Blocks) Before = (100, 0);
    /// <summary>
    /// The result of Buy on Before: 100 - 30 = 70 coins and 0 + 1 = 1 block.
    /// </summary>
    private static readonly (int Coins, int Blocks) After = (70, 1);

    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    private SaveLoadSystem NewSystem(IDataFileStreamer? streamer = null, IDataFormatter? formatter = null)
    {
        var folder = new PersistentDataFolder();
        folder.SetRoot(_dir.Path);
        return new SaveLoadSystem(new DataRegister(), formatter ?? new BinaryDataFormatter(), streamer ?? new FileDataStreamer(), new FilePathProvider(folder), new SaveDataProvider());
    }

    /// <summary>
    /// Must run before Buy, which takes its payment from the first resource in the list.
    /// </summary>
    private void Seed()
    {
        var system = NewSystem();
        system.Load();
        system.GetData<ResourcesData>(SaveDataIds.Resources)!.GameResources.Add(new GameResourceSaveData(GameResourceId.Coin, Before.Coins));
        system.SaveAll();
    }

    /// <summary>What the game's purchase does to the records: pay, save, build, save, inside one commit.</summary>
    private static void Buy(ISaveLoadSystem system)
    {
        // Disposed when the method ends, after both saves, which lets the two records reach the
        // disk as one sequence of steps.
        using var commit = system.BeginCommit();
        system.GetData<ResourcesData>(SaveDataIds.Resources)!.GameResources[0].Count -= 30;
        system.Save<ResourcesData>(SaveDataIds.Resources);
        system.GetData<ProgressData>(SaveDataIds.Progress)!.TowerProgress.TowerBlocks.Add(new TowerBlockSaveData());
        system.Save<ProgressData>(SaveDataIds.Progress);
    }

    /// <summary>Boots over the folder as the next start would, and reads what the two records hold.</summary>
    private (int Coins, int Blocks) Reboot(IDataFileStreamer? streamer = null)
    {
        var system = NewSystem(streamer);
        system.Load();
        return State(system);
    }

    /// <summary>
    /// An empty resource list counts as 0 coins, so a lost record fails the comparison with Before
    /// or After instead of throwing here.
    /// </summary>
    private static (int Coins, int Blocks) State(ISaveLoadSystem system) =>
        (system.GetData<ResourcesData>(SaveDataIds.Resources)!.GameResources is [var coins, ..] ? coins.Count : 0,
         system.GetData<ProgressData>(SaveDataIds.Progress)!.TowerProgress.TowerBlocks.Count);

    /// <summary>
    /// Finds what an unfinished commit leaves behind: temporary files and the marker.
    /// </summary>
    private string[] Leftovers() =>
        Directory.GetFiles(_dir.Path).Select(Path.GetFileName).Where(n => n!.EndsWith(".tmp", StringComparison.Ordinal) || n == SaveCommitJournal.FileName).ToArray()!;

    /// <summary>
    /// Static and with its own folder, because EveryStep calls it to build test data, without an
    /// instance of this class.
    /// </summary>
    private static List<string> StepsOfAPurchase()
    {
        using var dir = new TempDir();
        var folder = new PersistentDataFolder();
        folder.SetRoot(dir.Path);
        var streamer = new FaultyStreamer(armed: false);
        var system = new SaveLoadSystem(new DataRegister(), new BinaryDataFormatter(), streamer, new FilePathProvider(folder), new SaveDataProvider());
        system.Load();
        system.GetData<ResourcesData>(SaveDataIds.Resources)!.GameResources.Add(new GameResourceSaveData(GameResourceId.Coin, Before.Coins));
        // Arming here drops the load from the list, so step 1 is the first write of the purchase.
        streamer.Arm();
        Buy(system);
        return streamer.Steps;
    }

    /// <summary>
    /// Pins the order that recovery depends on. Both new texts are complete in temporary files
    /// before the marker gets its final name, and the marker goes last, once the renames are
    /// synced.
    /// </summary>
    [Fact]
    public void A_purchase_is_one_commit_through_temp_files_a_marker_and_renames()
    {
        Assert.Equal(
            [
                "write Resources.bin.tmp", "write Progress.bin.tmp", "write SaveCommit.pending.tmp", "move SaveCommit.pending.tmp to SaveCommit.pending",
                "sync", "move Resources.bin.tmp to Resources.bin", "move Progress.bin.tmp to Progress.bin", "sync", "delete SaveCommit.pending",
            ],
            StepsOfAPurchase());
    }

    /// <summary>
    /// Nine steps and three faults give 27 cases, and the number grows by itself if the commit
    /// gains a step.
    /// </summary>
    public static TheoryData<Fault, int> EveryStep()
    {
        var data = new TheoryData<Fault, int>();
        var steps = StepsOfAPurchase().Count;
        foreach (var fault in Enum.GetValues<Fault>())
        {
            for (var step = 1; step <= steps; step++)
            {
                data.Add(fault, step);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(EveryStep))]
    public void A_fault_at_any_step_of_a_purchase_leaves_both_records_old_or_both_new_and_the_next_save_works(Fault fault, int step)
    {
        Seed();
        var streamer = new FaultyStreamer(step, fault, armed: false);
        var system = NewSystem(streamer);
        system.Load();
        streamer.Arm();

        using var log = new LogCapture(quiet: true);
        var killed = false;
        try
        {
            Buy(system);
        }
        catch (KilledException)
        {
            killed = true;
        }

        // Fail reports an error and lets the code go on, while Kill and Torn both end in
        // KilledException.
        Assert.Equal(fault != Fault.Fail, killed);
        // The marker is put in place at step 4: a commit that got past it is finished, one that did not is dropped.
        var expected = step > 4 ? After : Before;
        // The first reboot finishes or drops the commit. For example, a kill at step 7 leaves
        // Resources renamed and Progress still temporary, and this boot has to complete the second
        // rename.
        Assert.Equal(expected, Reboot());
        Assert.Empty(Leftovers());
        // Booting again shows that the recovered state is stable and is not applied twice.
        Assert.Equal(expected, Reboot());

        if (!killed)
        {
            // The game went on with the purchase in memory; its next save carries it.
            Assert.Equal(After, State(system));
            system.Save<ProgressData>(SaveDataIds.Progress);
            system.Save<ResourcesData>(SaveDataIds.Resources);
            Assert.Equal(After, Reboot());
        }
    }

    /// <summary>
    /// Covers the purchase steps after the marker is in place, where the commit can no longer be
    /// dropped and must end as After.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void A_kill_while_an_interrupted_commit_is_finished_at_boot_is_finished_at_the_next_boot(int purchaseStep)
    {
        // Kills the boot one step later on each pass and ends with the first boot that runs
        // through unharmed.
        for (var bootStep = 1; ; bootStep++)
        {
            // Empties the folder so that each pass starts from the same seeded state.
            foreach (var file in Directory.GetFiles(_dir.Path))
            {
                File.Delete(file);
            }

            Seed();
            var streamer = new FaultyStreamer(purchaseStep, Fault.Kill, armed: false);
            var system = NewSystem(streamer);
            system.Load();
            streamer.Arm();
            Assert.Throws<KilledException>(() => Buy(system));

            // Armed from the start, unlike the purchase's streamer, because here the steps of the
            // load itself are counted.
            var finishing = new FaultyStreamer(bootStep, Fault.Kill);
            var killed = Record.Exception(() => Reboot(finishing)) is KilledException;

            // A boot with the real streamer has to complete what two kills in a row left half
            // done.
            Assert.Equal(After, Reboot());
            Assert.Empty(Leftovers());
            if (!killed)
            {
                // Every step of the boot's finishing was killed once.
                Assert.True(bootStep > 1);
                return;
            }
        }
    }

    /// <summary>
    /// Resources comes first and can be serialised, yet it must not reach the disk when Progress,
    /// the second record, is refused.
    /// </summary>
    [Fact]
    public void A_record_the_formatter_refuses_writes_nothing_of_the_commit()
    {
        Seed();
        var system = NewSystem(formatter: new RefusingFormatter());
        system.Load();

        Assert.Throws<NotSupportedException>(() => Buy(system));

        Assert.Equal(Before, Reboot());
        Assert.Empty(Leftovers());
    }

    [Fact]
    public void A_marker_naming_files_that_are_not_records_is_never_followed()
    {
        Seed();
        var outside = _dir.File("notes.txt");
        // Gives the marker something to act on: following the "notes.txt" entry would rename this
        // temporary file to the name checked below.
        File.WriteAllText(outside + ".tmp", "stranger");
        File.WriteAllText(_dir.File(SaveCommitJournal.FileName), "../notes.txt\nnotes.txt\n/etc/passwd\n");

        Assert.Equal(Before, Reboot());

        Assert.False(File.Exists(outside));
        // Asks for the marker alone, since the stranger's ".tmp" file also matches Leftovers.
        Assert.DoesNotContain(SaveCommitJournal.FileName, Leftovers());
    }

    /// <summary>The real formatter, except that it refuses to write "Progress".</summary>
    private sealed class RefusingFormatter : IDataFormatter
    {
        private readonly BinaryDataFormatter _inner = new();

        public string FileExtension => _inner.FileExtension;

        /// <summary>
        /// Refuses by type on writing alone; reading is passed on, so the load before the purchase
        /// works.
        /// </summary>
        public string Serialize(object data) => data is ProgressData ? throw new NotSupportedException("refused") : _inner.Serialize(data);

        public object Deserialize(string serializedData, Type type) => _inner.Deserialize(serializedData, type);
    }
}
