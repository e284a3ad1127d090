namespace Features.SimpleAnimation.CoreModule.Helpers;

/// <summary>Which way an offset animation goes.</summary>
public enum AnimateType
{
    /// <summary>From the default state to default plus offset.</summary>
    ToValue = 0,

    /// <summary>From default plus offset back to the default.</summary>
    FromValue = 1,
}
