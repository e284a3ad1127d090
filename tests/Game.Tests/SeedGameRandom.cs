using System.Reflection;
using Engine.Mathematics;
using Xunit.Sdk;

namespace Game.Tests;

/// <summary>Seeds the global random source before every test, so no test's draws depend on the ones before it.</summary>
/// <remarks>The source seeds itself from the clock otherwise: a test that draws would see other numbers on every run.</remarks>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method)]
public sealed class SeedGameRandomAttribute : BeforeAfterTestAttribute
{
    /// <summary>The seed every test starts from; a test that wants other draws seeds again itself.</summary>
    public const int Seed = 20261226;

    public override void Before(MethodInfo methodUnderTest) => GameRandom.InitState(Seed);
}
