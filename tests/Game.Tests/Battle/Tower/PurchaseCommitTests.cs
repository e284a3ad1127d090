using System.Reflection;
using Defenders;
using Game.Tests.Shell;
using Game.Tests.Shell.Foundation.SaveSystem;
using Korvex.SaveLoadSystem;

namespace Game.Tests.Battle.Tower;

/// <summary>Every purchase of the real game reaches the files as one commit of the wallet and the tower.</summary>
public sealed class PurchaseCommitTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    public static TheoryData<string> Purchases => new() { "buy block", "upgrade block", "buy defender", "upgrade defender", "sell block", "upgrade mana income" };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_purchase_writes_the_wallet_and_the_tower_in_one_commit_and_nothing_after_it(string purchase)
    {
        LevelRun.Seed(_dir.Path, 100_000, (0, DefenderType.Swordsman, 0));
        var run = new LevelRun(_dir.Path);
        var streamer = new FaultyStreamer();
        // The live save system keeps its streamer for the run: this one records the steps it is asked for.
        typeof(SaveLoadSystem).GetField("_fileStreamer", BindingFlags.Instance | BindingFlags.NonPublic)!
            .SetValue(run.Game.Project.Resolve<ISaveLoadSystem>(), streamer);
        var coins = run.Coins.Count.Value;

        switch (purchase)
        {
            case "buy block": run.Upgrades.BuyNewBlock(); break;
            case "upgrade block": run.Upgrades.UpgradeBlock(0); break;
            case "buy defender": run.Upgrades.BuyDefender(DefenderType.Archer, 0); break;
            case "upgrade defender": run.Upgrades.UpgradeDefender(0); break;
            case "sell block": run.Upgrades.SellBlock(run.Blocks.Blocks[0].Data); break;
            default: run.Upgrades.UpgradeManaIncome(); break;
        }

        run.Game.Loop.RunFrames(3, GameBoot.Delta);
        Assert.NotEqual(coins, run.Coins.Count.Value);
        Assert.Equal(
            [
                "write Resources.bin.tmp", "write Progress.bin.tmp", "write SaveCommit.pending.tmp", "move SaveCommit.pending.tmp to SaveCommit.pending",
                "sync", "move Resources.bin.tmp to Resources.bin", "move Progress.bin.tmp to Progress.bin", "sync", "delete SaveCommit.pending",
            ],
            streamer.Steps.Take(9));
        // The wallet joined the commit: no write of its own follows a frame later.
        Assert.DoesNotContain(streamer.Steps.Skip(9), s => s.Contains("Resources", StringComparison.Ordinal));
        Assert.Equal(run.Coins.Count.Value, LevelRun.SavedCoins(_dir.Path));
    }
}
