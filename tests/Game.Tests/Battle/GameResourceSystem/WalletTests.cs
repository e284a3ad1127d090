/*
 * Checks the saved wallet, the level wallet layered over it and the pending reward that moves
 * coins from one to the other. All of it runs on a bare engine loop with an in-memory save system
 * that records each write as text. In that text the wallet's entries come first and the number of
 * pending rewards follows the bar. Wallet changes are written on a later frame, so tests must tick
 * the loop before they look at those writes, while the reward service writes at once.
 */
using Engine.Reactive;
using Engine.Scenes;
using Engine.Time;
using GameResourceSystem;
using GameResourceSystem.Data;
using Korvex.SaveLoadSystem.Data;

namespace Game.Tests.Battle.GameResourceSystem;

public sealed class WalletTests
{
    /// <summary>
    /// Runs a given action once inside a frame's update, then clears it so that later frames do not
    /// repeat the change.
    /// </summary>
    private sealed class Spender : Component
    {
        public Action? Spend;

        protected override void OnUpdate()
        {
            Spend?.Invoke();
            Spend = null;
        }
    }

    /// <summary>
    /// The saved entries go into the record before Initialize, so that the wallet finds them when
    /// it starts.
    /// </summary>
    private static (EngineLoop Loop, FakeSaveLoadSystem Saves, PersistentGameResourcesProvider Wallet) Make(params (GameResourceId Id, int Count)[] saved)
    {
        var loop = new EngineLoop();
        var saves = new FakeSaveLoadSystem();
        foreach (var (id, count) in saved)
        {
            saves.Resources.GameResources.Add(new GameResourceSaveData(id, count));
        }

        var wallet = new PersistentGameResourcesProvider(saves, loop);
        wallet.Initialize();
        return (loop, saves, wallet);
    }

    [Fact]
    public void Several_changes_in_one_frame_are_written_once_a_frame_later_with_the_last_count()
    {
        var (loop, saves, wallet) = Make((GameResourceId.Coin, 50));
        var coins = wallet.GetResource(GameResourceId.Coin);
        var spender = new SceneObject(loop, "Spender").AddComponent<Spender>();
        loop.Tick(1f / 60);

        // Three changes in one update: 50 - 8 - 15 + 1 = 28. Only this last count may reach the
        // save, not 42 or 27.
        spender.Spend = () =>
        {
            coins.Count.Value -= 8;
            coins.Count.Value -= 15;
            coins.Count.Value += 1;
        };
        loop.Tick(1f / 60);
        // Taken right after the frame with the changes, to prove that the write is deferred and
        // not made on the spot.
        var afterChangeFrame = saves.Writes.Count;
        loop.RunFrames(3, 1f / 60);

        Assert.Equal(0, afterChangeFrame);
        Assert.Equal(new[] { "Coin=28|0" }, saves.Writes);
    }

    [Fact]
    public void An_unknown_id_gets_one_zero_entry_appended_to_the_record_without_a_write_and_equal_values_write_nothing()
    {
        var (loop, saves, wallet) = Make((GameResourceId.Coin, 5));

        var gems = wallet.GetResource(GameResourceId.Gem);
        Assert.Same(gems, wallet.GetResource(GameResourceId.Gem));
        Assert.Equal(0, gems.Count.Value);
        // Asking for the gems added their entry behind the coins in the live record, yet that
        // alone must not trigger a write.
        Assert.Equal(new[] { GameResourceId.Coin, GameResourceId.Gem }, saves.Resources.GameResources.Select(r => r.ResourceId));

        // The count is already 5, so this assignment is no change and queues nothing.
        wallet.GetResource(GameResourceId.Coin).Count.Value = 5;
        loop.RunFrames(3, 1f / 60);
        Assert.Empty(saves.Writes);

        gems.Count.Value = 2;
        loop.RunFrames(2, 1f / 60);
        Assert.Equal(new[] { "Coin=5,Gem=2|0" }, saves.Writes);
    }

    [Fact]
    public void The_level_wallet_keeps_its_own_mana_and_coins_and_forwards_every_other_lookup_to_the_saved_wallet()
    {
        var (_, _, wallet) = Make((GameResourceId.Coin, 40));
        var level = new SessionGameResourcesProvider(wallet);

        // GetResource on the level wallet leads to the saved entry even for coins and mana. The
        // level's own counts are reached through GetSessionResource alone.
        Assert.Same(wallet.GetResource(GameResourceId.Coin), level.GetResource(GameResourceId.Coin));
        Assert.Same(wallet.GetResource(GameResourceId.Mana), level.GetResource(GameResourceId.Mana));
        Assert.Same(wallet.GetResource(GameResourceId.Gem), level.GetResource(GameResourceId.Gem));
        Assert.Equal(0, level.GetSessionResource(GameResourceId.Coin).Count.Value);
        Assert.NotSame(wallet.GetResource(GameResourceId.Coin), level.GetSessionResource(GameResourceId.Coin));
        Assert.Equal(40, level.GetResource(GameResourceId.Coin).Count.Value);
    }

    [Fact]
    public void A_pending_reward_is_credited_once_and_the_write_that_empties_the_list_carries_the_credit()
    {
        var (loop, saves, wallet) = Make((GameResourceId.Coin, 10));
        var level = new SessionGameResourcesProvider(wallet);
        var rewards = new PendingRewardService(level, wallet, saves);
        level.GetSessionResource(GameResourceId.Coin).Count.Value = 7;

        // Saving the reward writes immediately, with the balance still 10 and one reward pending,
        // so quitting now loses nothing.
        rewards.SavePendingReward();
        Assert.Same(level.GetSessionResource(GameResourceId.Coin), rewards.PendingReward);
        Assert.Equal(new[] { "Coin=10|1" }, saves.Writes);
        // A second pending entry of the same kind must be added to the first: 10 + 7 + 3 = 20.
        saves.Resources.PendingResourceReward.Add(new GameResourceSaveData(GameResourceId.Coin, 3));

        rewards.CollectPendingReward();
        Assert.Equal(new[] { "Coin=10|1", "Coin=20|0" }, saves.Writes);
        // The list is empty by now, so collecting again must leave the balance at 20.
        rewards.CollectPendingReward();
        loop.RunFrames(2, 1f / 60);

        Assert.Equal(20, wallet.GetResource(GameResourceId.Coin).Count.Value);
        // The later writes repeat the same state. Extra writes are accepted here, a second credit
        // is not.
        Assert.Equal(new[] { "Coin=10|1", "Coin=20|0", "Coin=20|0", "Coin=20|0" }, saves.Writes);
    }

    [Fact]
    public void A_pending_reward_of_a_kind_the_wallet_lacks_creates_its_entry()
    {
        var (_, saves, wallet) = Make();
        var rewards = new PendingRewardService(new SessionGameResourcesProvider(wallet), wallet, saves);
        // The wallet starts with no entries, so collecting has to create the gem entry at zero and
        // then add the 4.
        saves.Resources.PendingResourceReward.Add(new GameResourceSaveData(GameResourceId.Gem, 4));

        rewards.CollectPendingReward();

        Assert.Equal(4, wallet.GetResource(GameResourceId.Gem).Count.Value);
        Assert.Equal(new[] { "Gem=4|0" }, saves.Writes);
    }
}
