using Engine.Injection;
using Engine.Mathematics;

namespace Game.Content;

/// <summary>Build index 1: the second scene in front of the levels; nothing enters it.</summary>
internal static class EmptyScene
{
    public const string Name = "Empty";

    public static void Build(InjectionScope scope) => SceneViews.AddCamera(scope, new Color(0f, 0f, 0f));
}
