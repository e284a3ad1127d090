/*
 * Adds up the seconds the service stays out of reach and sends the total as one event once it
 * answers. StartTracking starts a loop that runs OfflineTimeTracker at once and again after each
 * one-second delay, and each step probes the service through PellwickServerManager. SavedSettings
 * carries the total between steps and is written to SavePath whenever a step changes it, so
 * SavePath must be set for the total to reach the disk.
 */
using System.Globalization;
using Engine.Logging;
using Engine.Tasks;

namespace PellwickSpace;

/// <summary>
/// Measures how long the app runs without reaching the studio's service, keeps it in the kit's settings file and
/// reports it as "offline_time" once the service answers again. Runs only when the remote configuration asks.
/// </summary>
public static class PellwickOfflineManager
{
    public static float WaitForSecounds = 10f;
    public static PellwickSavedSettings SavedSettings = new();
    public static string SavePath = "";
    public static CancellationTokenSource? _offlineTokenSource;
    /// <summary>
    /// Start of the stretch not yet added to the total, on the PellwickManager.UnscaledTime clock;
    /// 0 means none is recorded.
    /// </summary>
    public static float _startTime;
    public static bool _isServerOffline;

    private const int StepMilliseconds = 1000;

    /// <summary>Starts the once-a-second tracking loop.</summary>
    public static void StartTracking()
    {
        // Cancelling the former loop first keeps two loops from adding the same seconds.
        _offlineTokenSource?.Cancel();
        _offlineTokenSource?.Dispose();
        _offlineTokenSource = new CancellationTokenSource();
        OfflineTimePingAsync(_offlineTokenSource.Token).Forget("ServiceKit: the offline tracker stopped");
    }

    /// <summary>Stops the loop when tracking is on.</summary>
    public static void CancelOfflineTask()
    {
        if (!PellwickRemoteConfig.gameInternalSettings.offline_time_enabled || _offlineTokenSource is null)
        {
            return;
        }

        _offlineTokenSource.Cancel();
        _offlineTokenSource.Dispose();
        // Null keeps a later StartTracking from calling Cancel on a disposed source, which throws.
        _offlineTokenSource = null;
    }

    /// <summary>One step: probe the service, then report or grow the offline time.</summary>
    public static void OfflineTimeTracker()
    {
        var now = PellwickManager.UnscaledTime;
        var serverTime = GetServerTime();
        _isServerOffline = IsServerOffline(serverTime);
        if (!_isServerOffline)
        {
            if (SavedSettings.offlineTime == 0f)
            {
                return;
            }

            // Half seconds round to the even neighbour: 10.5 is sent as 10 and 11.5 as 12.
            var seconds = (long)Math.Round((double)SavedSettings.offlineTime, MidpointRounding.ToEven);
            PellwickPlatformManager.SendEvent("offline_time", 0, 0, seconds.ToString(CultureInfo.InvariantCulture), "", "", "", "", 0, true);
            _startTime = 0f;
            SavedSettings.offlineTime = 0f;
            // Without this write the file would still hold the total just sent.
            SaveOfflineTime();
            return;
        }

        if (_startTime == 0f)
        {
            _startTime = now;
            return;
        }

        // With the default of 10, a service first missed at 5 adds nothing at 14 and 10 seconds at
        // 15, where the next stretch begins.
        if (now - _startTime >= WaitForSecounds)
        {
            SavedSettings.offlineTime += now - _startTime;
            SaveOfflineTime();
            _startTime = now;
        }
    }

    public static int GetServerTime() => PellwickServerManager.GetServerTime();

    public static bool IsServerOffline(int serverTime) => serverTime == -1;

    internal static void Reset()
    {
        _offlineTokenSource?.Cancel();
        _offlineTokenSource?.Dispose();
        _offlineTokenSource = null;
        WaitForSecounds = 10f;
        SavedSettings = new PellwickSavedSettings();
        SavePath = "";
        _startTime = 0f;
        _isServerOffline = false;
    }

    private static void SaveOfflineTime()
    {
        if (SavePath.Length == 0)
        {
            Log.Error("Setting save exception: no settings path");
            return;
        }

        SavedSettings.Save(SavePath);
    }

    private static async Task OfflineTimePingAsync(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            OfflineTimeTracker();
            try
            {
                await GameTask.DelayMilliseconds(StepMilliseconds, ignoreTimeScale: true, token);
            }
            catch (OperationCanceledException)
            {
                // Cancellation during the delay ends the loop here instead of leaving the task as
                // an exception.
                return;
            }
        }
    }
}
