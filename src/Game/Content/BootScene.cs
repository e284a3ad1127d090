using System.Numerics;
using Engine.Injection;
using Engine.Mathematics;
using Installers;

namespace Game.Content;

/// <summary>Build index 0: the title on a plain background while the boot loader runs.</summary>
internal static class BootScene
{
    public const string Name = "Boot";

    public static void Build(InjectionScope scope)
    {
        SceneViews.AddCamera(scope, new Color(0.12f, 0.14f, 0.2f));
        SceneViews.AddLabel(scope, "Title", GameInfo.Title, new Vector2(0f, 0.6f), 0.9f, new Color(0.95f, 0.9f, 0.7f));
        SceneViews.AddLabel(scope, "Loading", "Loading", new Vector2(0f, -0.6f), 0.5f, new Color(0.8f, 0.82f, 0.9f));
        scope.AddInstaller(new BootInstaller());
    }
}
