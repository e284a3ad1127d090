using PellwickSpace;

namespace Game.Tests.Services.ServiceKit;

public sealed class OfflineTimeTests : IDisposable
{
    private readonly TempDir _dir = new();
    private bool _serverUp;

    public void Dispose() => _dir.Dispose();

    private KitFixture Kit(bool trackingEnabled, float savedOfflineTime = 0f)
    {
        if (savedOfflineTime > 0f)
        {
            new PellwickSavedSettings { deviceId = "device-0001", offlineTime = savedOfflineTime }.Save(_dir.File("PellwickSettings.json"));
        }

        var config = "{\"internals\":{\"offline_time_enabled\":" + (trackingEnabled ? "true" : "false") + "},\"localization\":[]}";
        var web = FakeWebRequests.Serving(config)
            .When("/info", r => _serverUp ? r.Succeeds("{\"ts_int\":1764590400}") : r.FailsWith("Connection refused"));
        return new KitFixture(web, _dir);
    }

    private List<string> OfflineEvents(KitFixture kit) =>
        kit.Native.Events.Where(e => e.Name == "offline_time")
            .Select(e => System.Text.Json.JsonDocument.Parse(e.Json).RootElement.GetProperty("context").GetString()!)
            .ToList();

    private int Probes(KitFixture kit) => kit.Web.Sent.Count(r => r.Url.EndsWith("/info", StringComparison.Ordinal));

    [Fact]
    public void Twenty_five_seconds_unreachable_add_two_steps_that_the_next_good_probe_reports_and_clears()
    {
        using var kit = Kit(trackingEnabled: true);
        kit.Start();

        kit.Seconds(25f);
        var saved = PellwickSavedSettings.Load(kit.SettingsPath).offlineTime;
        Assert.InRange(saved, 20f, 21f);
        Assert.Empty(OfflineEvents(kit));

        _serverUp = true;
        kit.Seconds(1.5f);

        Assert.Equal([Math.Round(saved).ToString(System.Globalization.CultureInfo.InvariantCulture)], OfflineEvents(kit));
        Assert.Equal(0f, PellwickSavedSettings.Load(kit.SettingsPath).offlineTime);
        Assert.Equal(0f, PellwickOfflineManager._startTime);
        Assert.Equal("Bearer ", kit.Web.Sent.First(r => r.Url.EndsWith("/info", StringComparison.Ordinal)).Headers["Authorization"]);
        Assert.InRange(Probes(kit), 25, 28);
    }

    [Fact]
    public void Five_seconds_unreachable_send_nothing_and_keep_the_start_of_the_stretch()
    {
        using var kit = Kit(trackingEnabled: true);
        kit.Start();
        var firstFailure = kit.Loop.Time.UnscaledTime;

        kit.Seconds(5f);
        _serverUp = true;
        kit.Seconds(2f);

        Assert.Empty(OfflineEvents(kit));
        Assert.Equal(0f, PellwickSavedSettings.Load(kit.SettingsPath).offlineTime);
        Assert.InRange(PellwickOfflineManager._startTime, firstFailure - 0.1f, firstFailure + 0.1f);
    }

    [Theory]
    [InlineData(37.5f, "38")]
    [InlineData(36.5f, "36")]
    [InlineData(20f, "20")]
    public void Offline_time_left_from_an_earlier_run_is_reported_rounded_at_the_first_good_probe(float saved, string sent)
    {
        _serverUp = true;
        using var kit = Kit(trackingEnabled: true, savedOfflineTime: saved);

        kit.Start();
        kit.Frames(1);

        Assert.Equal([sent], OfflineEvents(kit));
        Assert.Equal(0f, PellwickSavedSettings.Load(kit.SettingsPath).offlineTime);
    }

    [Fact]
    public void With_tracking_off_no_probe_is_sent_and_the_saved_time_stays()
    {
        using var kit = Kit(trackingEnabled: false, savedOfflineTime: 20f);

        kit.Start();
        kit.Seconds(5f);

        Assert.Equal(0, Probes(kit));
        Assert.Equal(20f, PellwickSavedSettings.Load(kit.SettingsPath).offlineTime);
        Assert.Empty(OfflineEvents(kit));
    }

    [Fact]
    public void The_tracker_stops_when_the_kits_object_goes_inactive()
    {
        using var kit = Kit(trackingEnabled: true);
        kit.Start();
        kit.Seconds(2f);

        kit.KitObject.SetActive(false);
        var probes = Probes(kit);
        kit.Seconds(3f);

        Assert.Equal(probes, Probes(kit));
    }

    [Theory]
    [InlineData(500, "{\"ts_int\":5}")]
    [InlineData(200, "")]
    [InlineData(200, "{\"ts_int\":")]
    [InlineData(200, "{\"other\":1}")]
    public void A_probe_that_fails_in_any_way_reads_as_unreachable(int status, string body)
    {
        var web = FakeWebRequests.Offline().When("/info", r => r.Status(status, body));
        using var kit = new KitFixture(web);
        kit.Start();

        Assert.Equal(-1, Pellwick.GetServerTime());
    }
}
