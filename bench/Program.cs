/*
 * Lets BattleCpu claim the arguments first; otherwise BenchmarkDotNet's switcher receives them.
 */
using BenchmarkDotNet.Running;

if (Bench.BattleCpu.TryRun(args))
{
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Bench.FrameBenchmarks).Assembly).Run(args);
