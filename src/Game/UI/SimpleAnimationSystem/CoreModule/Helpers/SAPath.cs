/*
 * Builds menu path prefixes from shared pieces, so renaming a folder constant changes each path
 * made from it.
 */
namespace Features.SimpleAnimation.CoreModule.Helpers;

/// <summary>Menu paths of the animation components.</summary>
public static class SAPath
{
    public const string SimpleAnimation = "SimpleAnimation/";
    public const string OnEnableFolder = SimpleAnimation + "OnEnable/";
    public const string OnDisableFolder = SimpleAnimation + "OnDisable/";
    public const string LoopFolder = SimpleAnimation + "Loop/";
    /// <summary>
    /// Ends in an underscore so that a name can follow directly: OnEnable_ + Scale gives
    /// "SimpleAnimation/OnEnable/OnEnable_Scale". As constants, these values are compiled into the
    /// code that uses them.
    /// </summary>
    public const string OnEnable_ = OnEnableFolder + "OnEnable_";
    public const string OnDisable_ = OnDisableFolder + "OnDisable_";
    public const string Loop_ = LoopFolder + "Loop_";
    public const string Scale = "Scale";
    public const string Rotation = "Rotation";
    public const string Position = "Position";
    public const string Buttons = "Buttons";
    public const string Settings = "Settings";
    public const string TimeSettings = "TimeSettings";
    public const string CurveSettings = "CurveSettings";
}
