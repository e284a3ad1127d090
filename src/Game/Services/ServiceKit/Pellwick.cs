/*
 * Gives game code one static entry point to the service kit, so callers need no reference to the
 * kit's manager. Calls pass their arguments through unchanged and properties read the current
 * value each time, so nothing is cached here. PellwickConfig.init starts the kit through Init, and
 * game events then go out through the event methods.
 */
using Engine.Scenes;
using PellwickSpace;

/// <summary>The game's door to the service kit: every member forwards to <see cref="PellwickManager"/>.</summary>
public class Pellwick : Component
{
    /// <summary>
    /// Private, so other classes can't construct or derive from this one; they use the static
    /// members.
    /// </summary>
    private Pellwick()
    {
    }

    public static bool initialized => PellwickManager.initialized;

    public static string? appVersion => PellwickManager.appVersion;

    public static RemoteGameConfig remoteConfig => PellwickManager.remoteConfig;

    public static bool noAds => PellwickManager.noAds;

    /// <summary>
    /// Read straight from PellwickRemoteConfig, not through PellwickManager like the other members.
    /// </summary>
    public static bool debug => PellwickRemoteConfig.debug;

    public static void Init() => PellwickManager.Init();

    public static void SendEvent(string eventName, string context) => PellwickManager.SendEvent(eventName, context);

    /// <summary>
    /// Level comes before stage; both are ints, so swapped arguments would compile unnoticed.
    /// </summary>
    public static void SendEvent(string eventName, int level, int stage, string context) => PellwickManager.SendEvent(eventName, level, stage, context);

    public static void SendAdEvent(string eventName, string placement, string context, bool batchMode) =>
        PellwickManager.SendAdEvent(eventName, placement, context, batchMode);

    public static void LevelStart(int level, string context) => PellwickManager.LevelStart(level, context);

    public static void LevelComplete(int level, string context) => PellwickManager.LevelComplete(level, context);

    public static void LevelFail(int level, string context) => PellwickManager.LevelFail(level, context);

    public static void StageStart(int level, int stage, string context) => PellwickManager.StageStart(level, stage, context);

    public static void StageComplete(int level, int stage, string context) => PellwickManager.StageComplete(level, stage, context);

    public static void StageFail(int level, int stage, string context) => PellwickManager.StageFail(level, stage, context);

    /// <summary>
    /// In the four currency methods amount precedes total, and the compiler can't catch a swap of
    /// the two ints.
    /// </summary>
    public static void SoftIncome(int amount, int total, string place) => PellwickManager.SoftIncome(amount, total, place);

    public static void SoftOutcome(int amount, int total, string place) => PellwickManager.SoftOutcome(amount, total, place);

    public static void HardIncome(int amount, int total, string place) => PellwickManager.HardIncome(amount, total, place);

    public static void HardOutcome(int amount, int total, string place) => PellwickManager.HardOutcome(amount, total, place);

    public static int GetServerTime() => PellwickManager.GetServerTime();

    public static void LogGameLoadTime() => PellwickManager.LogGameLoadTime();
}
