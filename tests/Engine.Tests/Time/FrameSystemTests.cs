/*
 * Checks that a frame stage can lose systems while it is being run without skipping those behind
 * them. Remover, Counter and a last Counter are added to the Update stage in that order; Remover
 * takes out either itself or the counter and then itself, and the run counts show who got their
 * turn.
 */
using Engine.Time;
using Xunit;

namespace Engine.Tests.Timing;

public sealed class FrameSystemTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_system_removed_during_its_stage_does_not_make_another_miss_the_pass(bool removeItself)
    {
        var loop = new EngineLoop();
        var counter = new Counter();
        var remover = new Remover();
        loop.AddSystem(FrameStage.Update, remover);
        loop.AddSystem(FrameStage.Update, counter);
        var last = new Counter();
        loop.AddSystem(FrameStage.Update, last);
        remover.Target = removeItself ? remover : counter;

        loop.RunFrames(3);

        // Removing itself, the remover runs once and the counter all 3 frames. Removing the
        // counter first, that counter gets 0 runs because its turn had not come. The last system
        // runs 3 times either way; a list that shifted under the pass would cost it a frame.
        Assert.Equal(1, remover.Runs);
        Assert.Equal(removeItself ? 3 : 0, counter.Runs);
        Assert.Equal(3, last.Runs);

        // Removed for good, and the stage takes new systems as before.
        loop.AddSystem(FrameStage.Update, remover);
        remover.Target = null;
        loop.RunFrames(1);
        Assert.Equal(2, remover.Runs);
        Assert.Equal(4, last.Runs);
    }

    private sealed class Counter : IFrameSystem
    {
        public int Runs { get; private set; }

        public void Run(EngineLoop loop, FrameStage stage) => Runs++;
    }

    private sealed class Remover : IFrameSystem
    {
        public IFrameSystem? Target { get; set; }

        public int Runs { get; private set; }

        public void Run(EngineLoop loop, FrameStage stage)
        {
            Runs++;
            if (Target is not null)
            {
                // Removal happens from inside the stage's own pass, which is the situation under
                // test.
                loop.RemoveSystem(stage, Target);
                if (Target == this)
                {
                    Target = null;
                }
                else
                {
                    loop.RemoveSystem(stage, this);
                }
            }
        }
    }
}
