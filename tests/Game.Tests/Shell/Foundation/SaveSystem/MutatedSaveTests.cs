/*
 * Feeds randomly mutated progress files to the loader and accepts two outcomes: the file is read
 * and left as it is, or it is moved aside and defaults take over. A valid stream is serialised
 * once per seed, and Mutate works on a copy of it for each round. Each round has its own folder,
 * seeds a second record to prove that it is left alone, loads the mutated file, then saves and
 * loads again.
 */
using Defenders;
using Engine.Storage;
using GameResourceSystem.Data;
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;

namespace Game.Tests.Shell.Foundation.SaveSystem;

/// <summary>
/// Random mutations of valid files, seeded: whatever a mutation makes of a record, Load never throws and never
/// stalls; the record either reads or is kept aside with its defaults in memory, the other records are untouched,
/// and the next save of the record reads back.
/// </summary>
public sealed class MutatedSaveTests
{
    /// <summary>
    /// With the 16 seeds below this makes 240 mutated files.
    /// </summary>
    private const int MutationsPerSeed = 15;

    public static TheoryData<int> Seeds()
    {
        var seeds = new TheoryData<int>();
        for (var seed = 1; seed <= 16; seed++)
        {
            seeds.Add(seed);
        }

        return seeds;
    }

    /// <summary>
    /// Fills lists, enums, a timer and nested records, so that mutations can hit many kinds of
    /// field and not just an almost empty stream.
    /// </summary>
    private static ProgressData RichProgress()
    {
        var progress = new ProgressData { Level = 7 };
        progress.TowerProgress.TowerBlocks.Add(new TowerBlockSaveData { Level = 2, DefenderData = { Defender = DefenderType.Archer, Level = 1 } });
        progress.TowerProgress.TowerBlocks.Add(new TowerBlockSaveData { Level = 1, DefenderData = { Defender = DefenderType.Mage, Level = 0 } });
        progress.TowerProgress.TowerBlocks.Add(new TowerBlockSaveData());
        progress.LevelUpgrades.ManaProducingLevel = 3;
        progress.Rewardeds.CyclicRewardeds.Add(new CyclicRewardedSaveData(4) { TimerSaveData = new TimerSaveData(true, 638_000_000_000_000_000) });
        progress.Tutorials.CompletedTutorials.AddRange([1, 2]);
        progress.Analytics.LevelAttempts = 3;
        return progress;
    }

    private static byte[] Mutate(byte[] good, Random random)
    {
        var bytes = new List<byte>(good);
        // One to three mutations, since the upper bound of Next is exclusive.
        var steps = random.Next(1, 4);
        // The count is checked again before each step because a cut at position 0 empties the list
        // and leaves no byte to pick.
        for (var s = 0; s < steps && bytes.Count > 0; s++)
        {
            var at = random.Next(bytes.Count);
            switch (random.Next(6))
            {
                case 0: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                case 1: bytes[at] = (byte)random.Next(256); break;
                case 2: bytes.RemoveAt(at); break;
                case 3: bytes.Insert(at, (byte)random.Next(256)); break;
                // Cuts the stream from the chosen byte to its end.
                case 4: bytes.RemoveRange(at, bytes.Count - at); break;
                default:
                    // A 32-bit field set to an extreme: lengths, counts, ids and levels all live in such fields.
                    var extreme = random.Next(4) switch { 0 => int.MaxValue, 1 => int.MinValue, 2 => -1, _ => 0x7FFFFFC7 };
                    var value = BitConverter.GetBytes(extreme);
                    // Stops at the end of the list, so a position two bytes before the end takes
                    // just two of the four bytes. The position is random and may straddle two
                    // fields.
                    for (var i = 0; i < 4 && at + i < bytes.Count; i++)
                    {
                        bytes[at + i] = value[i];
                    }

                    break;
            }
        }

        return bytes.ToArray();
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_mutated_progress_file_reads_or_is_kept_aside_and_never_stops_the_load(int seed)
    {
        // One generator runs through all rounds, so repeating a late failure means running the
        // seed from its first round.
        var random = new Random(seed);
        var good = Convert.FromBase64String(new BinaryDataFormatter().Serialize(RichProgress()));
        using var log = new LogCapture(quiet: true);
        for (var m = 0; m < MutationsPerSeed; m++)
        {
            // A new folder for each round keeps a ".bad" file of one round from deciding the
            // branch taken in the next.
            using var dir = new TempDir();
            var folder = new PersistentDataFolder();
            folder.SetRoot(dir.Path);
            SaveLoadSystem NewSystem() => new(new DataRegister(), new BinaryDataFormatter(), new FileDataStreamer(), new FilePathProvider(folder), new SaveDataProvider());
            var seeding = NewSystem();
            seeding.Load();
            seeding.GetData<ResourcesData>(SaveDataIds.Resources)!.GameResources.Add(new GameResourceSaveData(GameResourceId.Coin, 5));
            // Saves Resources alone; the progress file is written by the test itself.
            seeding.Save<ResourcesData>(SaveDataIds.Resources);
            var path = dir.File("Progress.bin");
            var mutated = Convert.ToBase64String(Mutate(good, random));
            File.WriteAllText(path, mutated);

            var system = NewSystem();
            system.Load();

            Assert.Equal(5, system.GetData<ResourcesData>(SaveDataIds.Resources)!.GameResources[0].Count);
            var progress = system.GetData<ProgressData>(SaveDataIds.Progress)!;
            // The ".bad" file tells which outcome occurred. Level is checked just in this branch,
            // because a mutation that still reads may have changed it to any number.
            if (File.Exists(path + ".bad"))
            {
                Assert.False(File.Exists(path));
                Assert.Equal(mutated, File.ReadAllText(path + ".bad"));
                Assert.Equal(1, progress.Level);
            }
            else
            {
                // A record that was read must not be rewritten by Load.
                Assert.Equal(mutated, File.ReadAllText(path));
            }

            progress.Level = 3;
            system.Save<ProgressData>(SaveDataIds.Progress);
            var again = NewSystem();
            again.Load();
            Assert.Equal(3, again.GetData<ProgressData>(SaveDataIds.Progress)!.Level);
        }
    }
}
