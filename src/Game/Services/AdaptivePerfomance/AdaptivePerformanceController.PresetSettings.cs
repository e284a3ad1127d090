namespace Korvex.Perfomance;

public partial class AdaptivePerformanceController
{
    /// <summary>One graphics preset: an engine quality level plus a screen-resolution scale.</summary>
    [Serializable]
    public class PresetSettings
    {
        /// <summary>The automatic step-down may choose this preset.</summary>
        public bool isAutoChange = true;

        public int qualityLevel;

        /// <summary>Scale of the screen size remembered at start (1 = full size).</summary>
        public float screenResolutionPercent = 1f;

        /// <summary>Applies this preset; bound at initialization.</summary>
        [NonSerialized]
        public Action? startPresetAction;
    }
}
