using Engine.Mathematics;

namespace OstrumDev.Helpers;

public static partial class CoroutineTemplate
{
    /// <summary>How an interpolation routine runs: delay, way back, repeat, interval and easing curve.</summary>
    public class Settings
    {
        /// <summary>With a delay, report the start value once before waiting.</summary>
        public bool invokeOnceBeforeDelay;

        /// <summary>Seconds to wait before the first pass (not repeated).</summary>
        public float delay;

        /// <summary>After the forward pass, run it backwards.</summary>
        public bool pingPong;

        /// <summary>Start another pass after each end.</summary>
        public bool repeat;

        /// <summary>Seconds to wait after each pass's end call.</summary>
        public float interval;

        /// <summary>Maps normalised time to the reported progress.</summary>
        public AnimationCurve curve;

        public Settings()
        {
            curve = LinearCurve;
        }

        public Settings(bool invokeOnceBeforeDelay = false, float delay = 0f, bool pingPong = false, bool repeat = false, float interval = 0f, AnimationCurve? curve = null)
        {
            this.invokeOnceBeforeDelay = invokeOnceBeforeDelay;
            this.delay = delay;
            this.pingPong = pingPong;
            this.repeat = repeat;
            this.interval = interval;
            this.curve = curve ?? LinearCurve;
        }
    }
}
