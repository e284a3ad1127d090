/*
 * Starts the kit through KitFixture over scripted web replies and checks how it gets its
 * configuration in two stages: a first request to the version address answers with a url, and a
 * second request to that url brings the configuration itself. When a stage fails, the kit must
 * fall back to the cached copy of an earlier fetch, and without a usable one to the embedded copy.
 * Tests prepare replies, settings and cache file before the start, because one run does the whole
 * fetch, then read the kit's static classes, the captured log and the cache file.
 */
using Engine.Logging;
using PellwickSpace;

namespace Game.Tests.Services.ServiceKit;

public sealed class RemoteConfigTests : IDisposable
{
    /// <summary>
    /// The name ends in the app's own version, 1.0.0. A fetched configuration that carries version
    /// 2.5.0 is still cached under this name, so the next start at 1.0.0 finds it.
    /// </summary>
    private const string CacheName = "GameConfig_" + PellwickBuildSettings.DefaultGameId + "_1.0.0";
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Joins the JSON without escaping, so arguments must not hold quotes or backslashes. The debug
    /// flag is a JSON boolean while gdpr is a JSON string, and the kit has to read both forms.
    /// </summary>
    private static string Config(string version = "", string key = "play", string english = "Play", bool offline = false, string gdpr = "false") =>
        "{\"internals\":{\"offline_time_enabled\":" + (offline ? "true" : "false") + "},\"localization\":[{\"code\":\"" + key + "\",\"en\":\"" + english + "\"}],"
        + "\"version\":\"" + version + "\",\"debug\":true,\"gdpr\":\"" + gdpr + "\"}";

    /// <summary>
    /// Takes warnings and errors together in log order. Tests rely on that order: for a failed
    /// stage, entry 0 is the cause and entry 1 the line naming the stage.
    /// </summary>
    private static List<string> Errors(LogCapture log) => log.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message).ToList();

    [Fact]
    public void A_reachable_service_gives_the_configuration_caches_it_and_its_version_replaces_the_apps()
    {
        var config = Config(version: "2.5.0", english: "Play now");
        // The first reply says debug false and gdpr true, the exact opposite of the configuration
        // in the second reply, so the flag assertions below show which reply won.
        var web = FakeWebRequests.Serving(config, firstReplyExtras: ",\"debug\":false,\"gdpr\":true");
        using var kit = new KitFixture(web, _dir);
        kit.Host.Settings = PellwickBuildSettings.Parse("{\"appToken\":\"t.o.k\"}");
        using var log = new LogCapture();

        kit.Start();

        var first = web.Sent[0];
        // The pattern is anchored at both ends, so an added or reordered query parameter fails it.
        // The request id is nine digits from 100000000 to 899999999.
        Assert.Matches(
            "^https://services\\.pellwick\\.example/configs/version/" + PellwickBuildSettings.DefaultGameId
            + "/1\\.0\\.0\\?request_id=[1-8][0-9]{8}&device_idfa=7d1e3c55-0a8b-4f2e-9c61-2b7f0e9d4a13&device_id=device-0001$",
            first.Url);
        Assert.Equal("Bearer t.o.k", first.Headers["Authorization"]);
        // The bearer token goes to the version address alone; the second request carries no
        // headers.
        Assert.Empty(web.Sent[1].Headers);
        Assert.All(web.Sent, r => Assert.True(r.Disposed));
        Assert.Equal("Play now", PellwickLocalization.GetLocalizedText("play"));
        // The cache holds the second reply's text unchanged, so the flags from the first reply are
        // not stored in it.
        Assert.Equal(config, File.ReadAllText(_dir.File(CacheName)));
        Assert.Equal("2.5.0", PellwickManager.appVersion);
        // The flags of a fetched configuration come from the first reply.
        Assert.False(PellwickRemoteConfig.debug);
        Assert.True(PellwickRemoteConfig.gdpr);
        Assert.Empty(Errors(log));
        // The event carries 2.5.0, so app_start has to be sent after the fetched version is
        // applied, not before the fetch.
        Assert.Contains("\"app_ver\":\"2.5.0\"", Assert.Single(kit.Native.Events, e => e.Name == "app_start").Json);
        Assert.Equal([("t.o.k", PellwickBuildSettings.DefaultGameId)], kit.Native.Inits);
    }

    [Fact]
    public void Each_version_request_draws_a_new_request_id()
    {
        var ids = new HashSet<string>();
        for (var run = 0; run < 5; run++)
        {
            var web = FakeWebRequests.Offline();
            using var kit = new KitFixture(web);
            kit.Start();
            // Cuts out the text between "request_id=" and the next ampersand.
            ids.Add(web.Sent[0].Url.Split("request_id=")[1].Split('&')[0]);
        }

        // The ids are drawn from 800 million values, so one repeat among five is tolerated to keep
        // chance from failing the test.
        Assert.True(ids.Count >= 4);
    }

    [Fact]
    public void Offline_the_cached_copy_of_an_earlier_fetch_is_applied_before_any_request()
    {
        // The capital letter in "True" is deliberate input: the flag's text must be read as true
        // in this spelling as well.
        File.WriteAllText(_dir.File(CacheName), Config(key: "cached", english: "From cache", gdpr: "True"));
        using var kit = new KitFixture(FakeWebRequests.Offline(), _dir);
        using var log = new LogCapture();

        kit.Start();

        Assert.Equal("From cache", PellwickLocalization.GetLocalizedText("cached"));
        Assert.True(PellwickRemoteConfig.gdpr);
        Assert.True(PellwickRemoteConfig.debug);
        // The local path leaves the version alone.
        Assert.Equal("1.0.0", PellwickManager.appVersion);
        // One line gives the cause and one names the failed stage; applying the cached copy adds
        // no warning of its own.
        Assert.Equal(2, Errors(log).Count);
        Assert.StartsWith("[REMOTECONFIG] 1st remote config error: Error while fetching remote config from https://services.pellwick.example/configs/version/", Errors(log)[0]);
        Assert.Equal("Problem with getting 1st remote config.", Errors(log)[1]);
        // The device id is part of the request's query string, so the logged address has to leave
        // the query out.
        Assert.DoesNotContain("device-0001", Errors(log)[0]);
        // No server reached is the offline case every boot without a network meets: warnings, not errors.
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Error);
        Assert.True(PellwickManager.initialized);
    }

    [Fact]
    public void Offline_without_a_cache_the_builds_embedded_copy_is_applied()
    {
        using var kit = new KitFixture(FakeWebRequests.Offline(), _dir);
        using var log = new LogCapture();

        kit.Start();

        Assert.Contains(log.Lines, l => l.Message == "Local GameConfig for version 1.0.0 not found");
        Assert.Equal("Play", PellwickLocalization.GetLocalizedText("play"));
        Assert.False(PellwickLocalization.keyNotFound);
        // Applying the embedded copy writes no cache file, so the embedded copy cannot later pass
        // for a fetched one.
        Assert.False(File.Exists(_dir.File(CacheName)));
        Assert.Equal("1.0.0", PellwickManager.appVersion);
    }

    [Fact]
    public void A_damaged_cache_is_logged_and_the_embedded_copy_is_applied_instead()
    {
        // The JSON stops in the middle of an array, so reading it fails with an exception that has
        // to be caught for start-up to go on.
        File.WriteAllText(_dir.File(CacheName), "{\"localization\":[{\"code\":");
        using var kit = new KitFixture(FakeWebRequests.Offline(), _dir);
        using var log = new LogCapture();

        kit.Start();

        Assert.Contains(Errors(log), m => m.StartsWith("LoadLocalGameConfig exception: ", StringComparison.Ordinal));
        Assert.Equal("Play", PellwickLocalization.GetLocalizedText("play"));
    }

    [Fact]
    public void A_first_request_answered_with_500_ends_the_fetch_without_the_second_request()
    {
        // The failing reply still has a well-formed url in its body. The status alone must end the
        // fetch, which the single sent request proves.
        var web = FakeWebRequests.Serving(Config()).When("/configs/version/", r => r.Status(500, "{\"url\":\"https://services.pellwick.example/x\"}"));
        using var kit = new KitFixture(web, _dir);
        using var log = new LogCapture();

        kit.Start();

        Assert.Single(web.Sent);
        Assert.Contains("HTTP 500", Errors(log)[0]);
        Assert.Equal("Problem with getting 1st remote config.", Errors(log)[1]);
        // A server that answers with a failure is a fault worth an error.
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Theory]
    [InlineData("http://services.pellwick.example/configs/full/1", "not an https address")]
    [InlineData("file:///etc/passwd", "not an https address")]
    [InlineData("", "not an https address")]
    public void A_second_stage_address_that_is_not_https_is_refused_without_a_request(string url, string why)
    {
        // The configuration behind the address is valid and says "Fetched", so a request that
        // slipped through would show in the text as well as in the count.
        var web = FakeWebRequests.Serving(Config(english: "Fetched"), url);
        using var kit = new KitFixture(web, _dir);
        using var log = new LogCapture();

        kit.Start();

        Assert.Single(web.Sent);
        Assert.Contains(why, Errors(log)[0]);
        Assert.Equal("Problem with getting 2nd remote config from URL: " + url, Errors(log)[1]);
        // "Play" comes from the embedded copy, since the test's folder holds no cache.
        Assert.Equal("Play", PellwickLocalization.GetLocalizedText("play"));
        Assert.False(File.Exists(_dir.File(CacheName)));
        Assert.True(PellwickManager.initialized);
    }

    [Theory]
    [InlineData("https://cdn.example/configs/full/1")]
    [InlineData("https://services.pellwick.example/configs/full/1")]
    public void Any_https_host_may_serve_the_configuration_and_none_is_sent_the_token(string url)
    {
        // Together with the refused addresses above, this fixes the rule: the scheme decides and
        // the host does not. The same host is refused over http and accepted over https.
        var web = FakeWebRequests.Serving(Config(english: "From elsewhere"), url);
        using var kit = new KitFixture(web, _dir);
        kit.Host.Settings = PellwickBuildSettings.Parse("{\"appToken\":\"t.o.k\"}");

        kit.Start();

        Assert.Equal(2, web.Sent.Count);
        Assert.Equal(url, web.Sent[1].Url);
        Assert.Empty(web.Sent[1].Headers);
        Assert.Equal("From elsewhere", PellwickLocalization.GetLocalizedText("play"));
    }

    [Theory]
    [InlineData("\\n[info] forged line", 1)]
    [InlineData("\\r\\n\\u001b[2J", 1)]
    [InlineData("x", 20_000_000)]
    public void The_configuration_address_from_the_reply_is_logged_bounded_on_one_line(string piece, int repeat)
    {
        // The last case builds an address of 20 million characters, far beyond what a log line may
        // hold.
        var address = "https://cdn.example/" + string.Concat(Enumerable.Repeat(piece, repeat));
        // The address fails as an unreachable host; the reply's JSON escapes stand for the raw characters.
        var web = FakeWebRequests.Offline().When("/configs/version/", r => r.Succeeds("{\"url\":\"" + address + "\"}"));
        using var kit = new KitFixture(web, _dir);
        using var log = new LogCapture();

        kit.Start();

        var problem = Assert.Single(Errors(log), m => m.StartsWith("Problem with getting 2nd", StringComparison.Ordinal));
        // Each captured message is checked, not just the stage's line, because the address can
        // also appear in the line giving the cause. The length bound leaves room for two texts cut
        // at the limit plus 200 characters of fixed wording.
        Assert.All(log.Messages, m =>
        {
            Assert.DoesNotContain('\n', m);
            Assert.DoesNotContain('\r', m);
            Assert.DoesNotContain('\u001b', m);
            Assert.True(m.Length < 2 * Log.OutsideTextLimit + 200, "a line of " + m.Length + " characters");
        });
        Assert.StartsWith("Problem with getting 2nd remote config from URL: https://cdn.example/", problem);
    }

    [Theory]
    [InlineData("not json at all", "1st")]
    [InlineData("{\"url\":42}", "1st")]
    [InlineData("SECOND:{\"localization\":", "2nd")]
    [InlineData("SECOND:{\"version\":\"9\"}", "2nd")]
    [InlineData("SECOND:{\"localization\":[],\"internals\":{\"offline_time_enabled\":\"yes\"}}", "2nd")]
    public void A_reply_that_is_no_valid_record_ends_its_stage_through_the_failure_path(string reply, string stage)
    {
        // The prefix chooses the stage under test. "SECOND:{"version":"9"}" is served as
        // {"version":"9"} after a good first reply, while text without the prefix is itself the
        // first reply.
        var second = reply.StartsWith("SECOND:", StringComparison.Ordinal);
        var web = second ? FakeWebRequests.Serving(reply["SECOND:".Length..]) : FakeWebRequests.Offline().When("/configs/version/", r => r.Succeeds(reply));
        using var kit = new KitFixture(web, _dir);
        using var log = new LogCapture();

        kit.Start();

        Assert.Contains(Errors(log), m => m.StartsWith("Problem with getting " + stage, StringComparison.Ordinal));
        // A failed stage still completes initialization; code waiting on this flag would otherwise
        // wait forever.
        Assert.True(PellwickRemoteConfig.initialized);
        Assert.Equal("Play", PellwickLocalization.GetLocalizedText("play"));
        // One reply carries version "9" but no localization. It is refused as a whole, so none of
        // its values may be applied.
        Assert.Equal("1.0.0", PellwickManager.appVersion);
        Assert.False(File.Exists(_dir.File(CacheName)));
    }

    [Fact]
    public void Requests_that_never_answer_time_out_and_start_up_goes_on_as_after_a_failure()
    {
        var web = FakeWebRequests.Offline().When("/configs/version/", r => r.Hangs());
        using var kit = new KitFixture(web, _dir);
        // Without an advertising id the kit has to sit out its own wait for one before the first
        // request.
        kit.Native.AdvertisingId = null;
        using var log = new LogCapture();
        // The loop is made current and the kit started by hand here, so that the frames up to
        // initialization can be counted.
        kit.Loop.MakeCurrent();

        PellwickConfig.init();
        var frames = 0;
        // The cap ends the loop if the kit never initializes, and the range check below then fails
        // instead of the test hanging.
        while (!PellwickManager.initialized && frames < 2000)
        {
            kit.Frames(1);
            frames++;
        }

        // Three seconds for the advertising id, five for the first request, at 60 frames a second.
        Assert.InRange(frames, 470, 500);
        Assert.Equal(PellwickManager.NilAdvertisingId, PellwickManager.deviceIDFA);
        Assert.EndsWith("Request timeout", Errors(log)[0]);
        Assert.True(web.Sent[0].Disposed);
        Assert.Contains("app_start", kit.Native.Names);
    }

    [Fact]
    public void A_fetch_with_offline_tracking_on_applies_the_switch()
    {
        using var kit = new KitFixture(FakeWebRequests.Serving(Config(offline: true)), _dir);

        kit.Start();

        Assert.True(PellwickRemoteConfig.gameInternalSettings.offline_time_enabled);
        // The setting alone would only show that the configuration was read; the token source is
        // checked as the sign that the offline manager acted on it.
        Assert.NotNull(PellwickOfflineManager._offlineTokenSource);
    }
}
