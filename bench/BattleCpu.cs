/*
 * Runs the scaled battle from the command line in one of two modes. TryRun picks the mode and
 * parses its values; Measure prints CPU time per frame for each enemy count, and Fingerprint
 * prints a hash that two builds can compare. Both start a ScaledBattle, drive its loop in fixed
 * steps and dispose of it at the end. Figures come from differences between two readings of a
 * running total, taken around the frames.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Engine.Mathematics;
using Engine.Physics;
using Entities;

namespace Bench;

/// <summary>
/// The scaled battle outside BenchmarkDotNet, for a machine shared with other work. <c>--battle-cpu [counts]
/// [seconds] [repeats]</c> measures the main thread's CPU time per frame (wall time counts the other work too) and
/// Aether's own share; <c>--battle-fingerprint COUNT FRAMES</c> prints a hash of every body's pose and velocity and
/// of the hits dealt, so a change meant only to make the frame cheaper can show that the battle plays the same.
/// </summary>
internal static class BattleCpu
{
    /// <summary>
    /// Linux's id for the clock that counts the calling thread's CPU time.
    /// </summary>
    private const int ThreadCpuClock = 3;
    private const int FingerprintSeed = 424242;
    private const int FingerprintEvery = 30;

    /// <summary>Runs the mode <paramref name="args"/> names; false when they name none of these.</summary>
    public static bool TryRun(string[] args)
    {
        if (args.Length == 0)
        {
            return false;
        }

        switch (args[0])
        {
            case "--battle-cpu":
                Measure(
                    args.Length > 1 ? Array.ConvertAll(args[1].Split(','), int.Parse) : [10, 100, 300, 1000],
                    args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 5,
                    args.Length > 3 ? int.Parse(args[3], CultureInfo.InvariantCulture) : 3);
                return true;
            // With fewer than two values after the name, the guard fails and the default case
            // answers false, as for an unknown mode.
            case "--battle-fingerprint" when args.Length > 2:
                Fingerprint(int.Parse(args[1], CultureInfo.InvariantCulture), int.Parse(args[2], CultureInfo.InvariantCulture));
                return true;
            default:
                return false;
        }
    }

    private static void Measure(int[] counts, int seconds, int repeats)
    {
        // At least one frame, so 0 seconds cannot lead to a division by zero below.
        var frames = Math.Max(1, seconds * 60);
        foreach (var count in counts)
        {
            var battle = ScaledBattle.Start(count);
            var world = battle.Loop.GetModule<PhysicsWorld>();
            // Two seconds of battle run unmeasured before the first sample.
            battle.Loop.RunFrames(120, ScaledBattle.Delta);
            var cpu = new List<double>();
            var aether = new List<double>();
            for (var r = 0; r < repeats; r++)
            {
                // The counter is a running total in Stopwatch ticks, so each repeat takes its own
                // difference and divides by Frequency to get seconds.
                var ticks = world.AetherStepTicks;
                var start = ThreadMilliseconds();
                battle.Loop.RunFrames(frames, ScaledBattle.Delta);
                cpu.Add((ThreadMilliseconds() - start) / frames);
                aether.Add((world.AetherStepTicks - ticks) * 1000.0 / System.Diagnostics.Stopwatch.Frequency / frames);
            }

            // Sorting puts the minimum first, the median in the middle and the maximum last. With
            // 4 repeats the median shown is index 2, the upper of the two middle values.
            cpu.Sort();
            aether.Sort();
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{count} enemies ({battle.EnemyCount} live, {battle.ProjectileCount} projectiles): thread CPU {cpu[0]:F3} / {cpu[cpu.Count / 2]:F3} / {cpu[^1]:F3} ms per frame (min / median / max of {repeats} x {frames} frames); Aether's own step {aether[aether.Count / 2]:F3} ms per frame"));
            battle.Dispose();
        }
    }

    private static void Fingerprint(int count, int frames)
    {
        // Seeded before the battle starts, so the random draws made while it is set up repeat from
        // run to run as well.
        GameRandom.InitState(FingerprintSeed);
        var battle = ScaledBattle.Start(count);
        // The start value and multiplier are those of 64-bit FNV-1a, applied to 32 bits at a time
        // instead of single bytes.
        var hash = 14695981039346656037UL;
        void Mix(float value)
        {
            // Hashes the exact bits, so even a difference in a float's last bit changes the
            // result.
            hash ^= (uint)BitConverter.SingleToInt32Bits(value);
            hash *= 1099511628211UL;
        }

        var hits = 0;
        // Inactive entities are included, so those switched on later in the battle have their hits
        // counted too.
        foreach (var entity in battle.Loop.Scenes.FindObjectsOfType<Entity>(includeInactive: true))
        {
            entity.Health.OnDamaged += _ => hits++;
        }

        for (var frame = 0; frame < frames; frame += FingerprintEvery)
        {
            battle.Loop.RunFrames(FingerprintEvery, ScaledBattle.Delta);
            // The hash depends on order: the same bodies visited in another order give another
            // value.
            foreach (var body in battle.Loop.Scenes.FindObjectsOfType<PhysicsBody>())
            {
                var position = body.Transform.Position;
                var velocity = body.Velocity;
                Mix(position.X);
                Mix(position.Y);
                Mix(velocity.X);
                Mix(velocity.Y);
            }

            Mix(hits);
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{count} enemies, {frames} frames after the set-up: {hash:X16} ({hits} hits)"));
        battle.Dispose();
    }

    /// <summary>
    /// Only the difference between two readings on the same thread is meaningful. Off Linux, or
    /// when the call fails, it falls back to the CPU time of the whole process, which includes its
    /// other threads.
    /// </summary>
    private static double ThreadMilliseconds()
    {
        if (OperatingSystem.IsLinux() && ClockGetTime(ThreadCpuClock, out var time) == 0)
        {
            return (time.Seconds * 1000.0) + (time.Nanoseconds / 1e6);
        }

        return System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>
    /// Native code fills this by position, so the order and size of the two fields must match
    /// timespec on 64-bit Linux.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
