/*
 * Counts the frames that the analytics initializer waits by ticking an engine loop by hand. The
 * wait starts under the loop's synchronization context, and a static flag is raised after a chosen
 * number of ticks.
 */
using Analytics;
using Engine.Tasks;
using Engine.Time;
using PellwickSpace;

namespace Game.Tests.Services.Analytics;

public sealed class AnalyticsInitializerTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    public void Waits_one_frame_then_until_the_kit_is_initialized(int framesUntilReady, int expectedFrames)
    {
        var loop = new EngineLoop();
        var previous = PellwickManager.initialized;
        // With 0 the flag is up beforehand and one frame still passes; with 3 it rises after the
        // third tick and is seen in the fourth.
        PellwickManager.initialized = framesUntilReady == 0;
        try
        {
            Task? wait = null;
            InFrame(loop, () => wait = new AnalyticsInitializer().InitializeAsync());
            var frames = 0;
            // The cap of 10 frames turns an endless wait into a failed assertion.
            while (!wait!.IsCompleted && frames < 10)
            {
                loop.Tick(1f / 60f);
                frames++;
                if (frames == framesUntilReady)
                {
                    PellwickManager.initialized = true;
                }
            }

            Assert.True(wait.IsCompletedSuccessfully);
            Assert.Equal(expectedFrames, frames);
        }
        finally
        {
            // The flag is static, so a changed value would leak into other tests.
            PellwickManager.initialized = previous;
        }
    }

    private static void InFrame(EngineLoop loop, Action action)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(loop.GetModule<FrameTasks>().Context);
        try
        {
            action();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }
}
