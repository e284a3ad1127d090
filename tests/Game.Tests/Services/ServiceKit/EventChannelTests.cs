using System.Text.Json;
using Engine.Logging;
using PellwickSpace;

namespace Game.Tests.Services.ServiceKit;

public sealed class EventChannelTests : IDisposable
{
    private readonly KitFixture _kit = new();

    public void Dispose() => _kit.Dispose();

    private List<(string Name, string Json, string Fps)> Pings => _kit.Native.Events.Where(e => e.Name == "ping").ToList();

    private static int SampleCount(string fps) => JsonSerializer.Deserialize<int[]>(fps)!.Length;

    private static JsonElement Record(string json) => JsonDocument.Parse(json).RootElement;

    [Fact]
    public void Start_up_announces_the_kit_once_with_its_version_and_load_time_and_nothing_goes_out_before()
    {
        _kit.Loop.MakeCurrent();
        PellwickConfig.init();
        PellwickManager.SendEvent("early", "dropped");
        Pellwick.LevelStart(1, "");
        Assert.Empty(_kit.Native.Events);

        Assert.True(_kit.Loop.RunUntil(() => Pellwick.initialized, 600));
        PellwickConfig.init();

        var start = Assert.Single(_kit.Native.Events);
        Assert.Equal("app_start", start.Name);
        Assert.Equal("", start.Fps);
        Assert.Matches("^11-01-2023; Load time: [0-9]+ms$", Record(start.Json).GetProperty("context").GetString());
        Assert.Equal(
            "{\"level\":1,\"stage\":0,\"context\":\"" + Record(start.Json).GetProperty("context").GetString() + "\",\"app_ver\":\"1.0.0\",\"device\":\"" + PellwickManager.device
            + "\",\"device_id\":\"device-0001\",\"device_idfa\":\"7d1e3c55-0a8b-4f2e-9c61-2b7f0e9d4a13\",\"device_os\":" + JsonSerializer.Serialize(PellwickManager.deviceOS)
            + ",\"source\":\"\",\"campaign\":\"\",\"creative\":\"\",\"tracker\":\"\",\"external_device_id\":\"\",\"source_app_id\":\"\",\"placement\":\"\",\"ad_network\":\"\","
            + "\"network_placement_id\":\"\",\"revenue\":0,\"batch_mode\":true}",
            start.Json);
        Assert.Single(_kit.Native.Inits);
    }

    [Fact]
    public void Level_calls_send_their_events_keep_the_level_and_an_empty_name_is_dropped()
    {
        _kit.Start();
        _kit.Native.Events.Clear();

        Pellwick.LevelStart(4, "ctx");
        Pellwick.LevelComplete(4, "");
        Pellwick.SendAdEvent("rew_start", "rew_meta_coins", "", true);
        Pellwick.SendEvent("", "nothing");
        PellwickManager.SoftIncome(5, 20, "sho\"p");

        Assert.Equal(["level_start", "level_complete", "rew_start", "soft_income"], _kit.Native.Names);
        Assert.Equal(4, PellwickSavedSettings.Load(_kit.SettingsPath).level);
        Assert.Equal("rew_meta_coins", PelwickAdsCallBacksPrimary.RewardedPlacement);
        var ad = Record(_kit.Native.Events[2].Json);
        Assert.Equal(4, ad.GetProperty("level").GetInt32());
        Assert.Equal("rew_meta_coins", ad.GetProperty("placement").GetString());
        var money = Record(Record(_kit.Native.Events[3].Json).GetProperty("context").GetString()!);
        Assert.Equal("sho\"p", money.GetProperty("place").GetString());
        Assert.Equal(20, money.GetProperty("total").GetInt32());
    }

    [Fact]
    public void Game_load_time_goes_out_once_with_the_session_number()
    {
        _kit.Start();

        Pellwick.LogGameLoadTime();
        Pellwick.LogGameLoadTime();

        var start = Assert.Single(_kit.Native.Events, e => e.Name == "game_start");
        Assert.Matches("^\\{\"load_time\": \" [0-9]+\",\"session_nr\": \"1\"\\}$", Record(start.Json).GetProperty("context").GetString());
    }

    [Fact]
    public void An_events_kept_json_is_the_kits_json_and_the_same_string_while_the_record_is_unchanged()
    {
        var text = new PellwickJsonText<PellwickSendEventJson>();
        var record = new PellwickSendEventJson { level = 3, context = "ünï \"quoted\" <b>&", revenue = 0.125, batch_mode = true };

        var first = text.ToJson(record);
        Assert.Equal(PellwickJson.ToJson(record), first);
        Assert.Same(first, text.ToJson(record));

        record.stage = 4;
        var changed = text.ToJson(record);
        Assert.Equal(PellwickJson.ToJson(record), changed);
        Assert.NotSame(first, changed);
    }

    [Fact]
    public void The_first_ping_carries_19_samples_and_later_ones_20()
    {
        _kit.Start();

        _kit.Seconds(20.5f);
        Assert.Single(Pings);
        _kit.Seconds(20f);

        Assert.Equal([19, 20], Pings.Select(p => SampleCount(p.Fps)));
        Assert.All(Pings, p => Assert.All(JsonSerializer.Deserialize<int[]>(p.Fps)!, sample => Assert.InRange(sample, 58, 62)));
        Assert.All(Pings, p => Assert.Equal(0, Record(p.Json).GetProperty("level").GetInt32()));
    }

    [Fact]
    public void A_level_start_and_end_close_the_batch_at_once_and_drop_the_sample_of_that_tick()
    {
        _kit.Start();
        _kit.Seconds(3.5f);

        Pellwick.LevelStart(3, "");
        _kit.Seconds(1f);
        Assert.Single(Pings);
        _kit.Seconds(4f);
        Pellwick.LevelComplete(3, "");
        _kit.Seconds(1f);

        Assert.Equal([3, 4], Pings.Select(p => SampleCount(p.Fps)));
        Assert.Equal([0, 3], Pings.Select(p => Record(p.Json).GetProperty("level").GetInt32()));
        Assert.All(Pings, p => Assert.Equal("", Record(p.Json).GetProperty("context").GetString()));

        // After a send that dropped its sample, the next timed batch holds 19.
        _kit.Seconds(20f);
        Assert.Equal(19, SampleCount(Pings[2].Fps));
    }

    [Fact]
    public void Exceptions_go_out_at_most_one_every_five_seconds_and_not_in_the_first_five()
    {
        using (new LogCapture(quiet: true))
        {
            _kit.Start();
            Log.Exception(new InvalidOperationException("too early"));
            _kit.Seconds(10f - _kit.Loop.Time.UnscaledTime);
            Log.Exception(Thrown("first"));
            _kit.Seconds(3f);
            Log.Exception(new InvalidOperationException("three seconds later"));
            Log.Error("a plain error");
            _kit.Seconds(3f);
            Log.Exception(new InvalidOperationException("six seconds later"));
        }

        var sent = _kit.Native.Events.Where(e => e.Name == "vantor_exception").Select(e => Record(Record(e.Json).GetProperty("context").GetString()!)).ToList();
        Assert.Equal(2, sent.Count);
        Assert.Contains("first", sent[0].GetProperty("exception").GetString());
        Assert.Contains(nameof(Thrown), sent[0].GetProperty("stackTrace").GetString());
        Assert.Equal("First", sent[0].GetProperty("scene").GetString());
        Assert.Contains("six seconds later", sent[1].GetProperty("exception").GetString());
    }

    [Fact]
    public void Exceptions_of_another_engine_loop_are_not_this_runs()
    {
        _kit.Start();
        _kit.Seconds(6f);
        using var other = new KitFixture();
        other.Loop.Tick(KitFixture.Delta);

        using (new LogCapture(quiet: true))
        {
            Log.Exception(new InvalidOperationException("elsewhere"));
        }

        Assert.DoesNotContain("vantor_exception", _kit.Native.Names);
    }

    [Theory]
    [InlineData(119, false)]
    [InlineData(120, true)]
    public void Coming_back_after_two_minutes_announces_the_app_again(int secondsAway, bool announced)
    {
        _kit.Start();
        _kit.Native.Events.Clear();

        _kit.Loop.SetFocus(false);
        _kit.Clock.Now += TimeSpan.FromSeconds(secondsAway);
        _kit.Loop.SetFocus(true);

        Assert.Equal(announced ? 2 : 1, _kit.Native.Inits.Count);
        Assert.Equal(announced ? ["app_start"] : [], _kit.Native.Names);
        if (announced)
        {
            Assert.Equal("", Record(_kit.Native.Events[0].Json).GetProperty("context").GetString());
        }
    }

    [Fact]
    public void An_advertising_id_that_cannot_be_read_becomes_the_nil_id()
    {
        _kit.Native.ThrowOnIdfa = true;

        _kit.Start();

        Assert.Equal("00000000-0000-0000-0000-000000000000", PellwickManager.deviceIDFA);
        Assert.True(_kit.Native.LookupStarted);
    }

    private static Exception Thrown(string message)
    {
        try
        {
            throw new InvalidOperationException(message);
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
    }
}
