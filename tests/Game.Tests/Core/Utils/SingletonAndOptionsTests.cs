/*
 * Checks a singleton base class that follows its living components and a holder that lists the
 * text constants of a type by reflection. The nested types are the subjects: Director is a bare
 * singleton, and the two option classes supply constants to be found or passed over.
 */
using Engine.Scenes;
using Engine.Time;
using OstrumDev.Utils;

namespace Game.Tests.Core.Utils;

public sealed class SingletonAndOptionsTests
{
    [Fact]
    public void The_instance_is_the_created_component_and_is_found_again_after_it_dies()
    {
        var loop = new EngineLoop();
        var first = new SceneObject(loop, "first").AddComponent<Director>();
        Assert.Same(first, Director.Instance);

        var second = new SceneObject(loop, "second").AddComponent<Director>();
        Assert.Same(second, Director.Instance);

        // Immediate destruction matters here, because the next line expects the lookup to fall
        // back to the surviving first component.
        second.SceneObject.DestroyImmediate();
        Assert.Same(first, Director.Instance);

        first.SceneObject.DestroyImmediate();
        Assert.Null(Director.Instance);
    }

    [Fact]
    public void Options_are_the_public_text_constants_inherited_ones_included()
    {
        // Sorting keeps the test free of the order in which the constants are found.
        Assert.Equal(["basic", "extra"], StaticHolder<Options>.GetConstantValues().Order());
        Assert.True(StaticHolder<Options>.IsValidOption("basic"));
        Assert.False(StaticHolder<Options>.IsValidOption("hidden"));
        Assert.False(StaticHolder<Options>.IsValidOption("read-only"));
    }

    private sealed class Director : MonoSingleton<Director>
    {
    }

    /// <summary>
    /// Basic must be found through the derived class; ReadOnly is a field, not a constant, and
    /// Hidden is private, so both must be rejected.
    /// </summary>
    private class BaseOptions
    {
        public const string Basic = "basic";
        public static readonly string ReadOnly = "read-only";
        private const string Hidden = "hidden";

        protected static string Secret => Hidden;
    }

    private sealed class Options : BaseOptions
    {
        public const string Extra = "extra";
        public const int NotText = 3;
    }
}
