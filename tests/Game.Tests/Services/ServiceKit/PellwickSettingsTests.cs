using Engine.Logging;
using PellwickSpace;

namespace Game.Tests.Services.ServiceKit;

public sealed class PellwickSettingsTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void The_settings_record_round_trips_as_compact_json_in_declaration_order()
    {
        var path = _dir.File("PellwickSettings.json");
        var settings = new PellwickSavedSettings { deviceId = "abc", source = "ads", offlineTime = 12.5f, level = 4, stage = 2, noads = true };

        settings.Save(path);
        var loaded = PellwickSavedSettings.Load(path);

        Assert.Equal(
            "{\"deviceId\":\"abc\",\"source\":\"ads\",\"campaign\":\"\",\"creative\":\"\",\"tracker\":\"\",\"externalDeviceId\":\"\",\"sourceAppId\":\"\","
            + "\"offlineTime\":12.5,\"level\":4,\"stage\":2,\"trackingPopupShown\":false,\"registeredSKAD\":false,\"noads\":true}",
            File.ReadAllText(path));
        Assert.Equal(PellwickJson.ToJson(settings), PellwickJson.ToJson(loaded));
    }

    [Fact]
    public void A_member_missing_from_the_file_keeps_its_default_and_an_explicit_null_text_reads_as_empty()
    {
        var path = _dir.File("PellwickSettings.json");
        File.WriteAllText(path, "{\"level\":7,\"campaign\":null}");

        var loaded = PellwickSavedSettings.Load(path);

        Assert.Equal(7, loaded.level);
        Assert.Equal("", loaded.campaign);
        Assert.Equal("", loaded.deviceId);
        Assert.Equal(0f, loaded.offlineTime);
    }

    [Theory]
    [InlineData("{\"level\":")]
    [InlineData("{\"level\":\"seven\"}")]
    [InlineData("[1,2,3]")]
    [InlineData("\u0000\u0001garbage")]
    public void A_damaged_settings_file_logs_once_keeps_the_defaults_and_a_copy_of_the_damage(string text)
    {
        var path = _dir.File("PellwickSettings.json");
        File.WriteAllText(path, text);
        using var log = new LogCapture();

        var loaded = PellwickSavedSettings.Load(path);

        Assert.Equal(0, loaded.level);
        Assert.Equal("", loaded.deviceId);
        Assert.Equal(["Pellwick save file was invalid!"], log.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message));
        Assert.Equal(text, File.ReadAllText(path + ".bad"));
    }

    [Fact]
    public void A_write_that_fails_is_logged_and_leaves_the_old_file()
    {
        var folderAsFile = _dir.File("blocked");
        Directory.CreateDirectory(folderAsFile);
        using var log = new LogCapture();

        new PellwickSavedSettings().Save(folderAsFile);

        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("Setting save exception: ", StringComparison.Ordinal));
        Assert.True(Directory.Exists(folderAsFile));
    }

    [Fact]
    public void Each_run_counts_one_more_game_start_and_the_first_writes_the_device_id_once()
    {
        using (var first = new KitFixture(dir: _dir))
        {
            first.Start();
            Assert.Equal(1, PellwickManager.gameStartCount);
            Assert.Equal(1, StoredStartCount());
            Assert.Equal("device-0001", PellwickSavedSettings.Load(first.SettingsPath).deviceId);
        }

        var written = File.GetLastWriteTimeUtc(_dir.File("PellwickSettings.json"));
        using var second = new KitFixture(dir: _dir);
        second.Host.Device.DeviceUniqueIdentifier = "another-id";
        second.Start();

        Assert.Equal(2, PellwickManager.gameStartCount);
        Assert.Equal(2, StoredStartCount());
        // The saved id wins over the engine's; the file is not written again.
        Assert.Equal("device-0001", PellwickManager.deviceId);
        Assert.Equal(written, File.GetLastWriteTimeUtc(_dir.File("PellwickSettings.json")));
    }

    /// <summary>The counter as the next run reads it: saved at once, not at the end of the frame.</summary>
    private int StoredStartCount()
    {
        var folder = new Engine.Storage.PersistentDataFolder();
        folder.SetRoot(_dir.Path);
        return new Engine.Storage.PreferencesStore(folder).GetInt("pellwick_game_start_count");
    }

    [Fact]
    public void Build_settings_come_from_content_with_the_shipped_defaults()
    {
        using var kit = new KitFixture();

        var settings = kit.Host.Settings;

        Assert.Equal(PellwickBuildSettings.DefaultGameId, settings.gameId);
        Assert.Equal("https://services.pellwick.example", settings.serviceBaseAddress);
        Assert.Equal("", settings.appToken);
        Assert.InRange(settings.remoteConfigTimeoutSeconds, 0.1f, 60f);
    }

    [Theory]
    [InlineData("{\"gameId\":", "gameId", "default")]
    [InlineData("{\"gameId\":\"not-a-guid\"}", "gameId", "default")]
    [InlineData("{\"serviceBaseAddress\":\"http://plain.example\"}", "serviceBaseAddress", "default")]
    [InlineData("{\"serviceBaseAddress\":\"https://a.example/path?x=1\"}", "serviceBaseAddress", "default")]
    [InlineData("{\"remoteConfigTimeoutSeconds\":0}", "remoteConfigTimeoutSeconds", "5")]
    [InlineData("{\"advertisingIdTimeoutSeconds\":1e9}", "advertisingIdTimeoutSeconds", "3")]
    public void Bad_build_settings_are_logged_and_fall_back(string text, string member, string expected)
    {
        using var log = new LogCapture();

        var settings = PellwickBuildSettings.Parse(text);

        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error);
        var value = member switch
        {
            "gameId" => settings.gameId == PellwickBuildSettings.DefaultGameId ? "default" : settings.gameId,
            "serviceBaseAddress" => settings.serviceBaseAddress == PellwickBuildSettings.DefaultServiceBaseAddress ? "default" : settings.serviceBaseAddress,
            "remoteConfigTimeoutSeconds" => settings.remoteConfigTimeoutSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => settings.advertisingIdTimeoutSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        Assert.Equal(expected, value);
    }

    [Fact]
    public void The_bearer_token_never_reaches_the_log()
    {
        const string token = "eyJhbGciOiJIUzI1NiJ9.eyJzdWIiOiJ0ZXN0In0.c2lnbmF0dXJl";
        using var log = new LogCapture();
        var web = FakeWebRequests.Offline();
        using var kit = new KitFixture(web);
        kit.Host.Settings = PellwickBuildSettings.Parse("{\"appToken\":\"" + token + "\"}");

        kit.Start();

        Assert.Equal("Bearer " + token, web.Sent[0].Headers["Authorization"]);
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains(token, StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("device-0001", StringComparison.Ordinal));
    }
}
