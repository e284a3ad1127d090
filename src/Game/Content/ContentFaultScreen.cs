using System.Numerics;
using Engine.Assets;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Time;
using Engine.UI;

namespace Game.Content;

/// <summary>
/// The full-screen message shown in place of a level that damaged content cannot make: it names the file, sits above
/// every other canvas (the fader included), takes every pointer hit and stays for the rest of the run.
/// </summary>
public static class ContentFaultScreen
{
    /// <summary>Name of the screen's root object.</summary>
    public const string Name = "ContentFaultScreen";

    /// <summary>Above the scene fader and the developer tools.</summary>
    public const int SortingOrder = 32000;

    public const string Title = "Damaged game files";
    public const string Lead = "The game cannot go on: a file it needs is damaged.";
    public const string Advice = "Reinstalling the game repairs it. Your saved progress is left as it is.";

    private static readonly Color Backdrop = new(0.08f, 0.09f, 0.13f);
    private static readonly Color Ink = new(0.95f, 0.93f, 0.88f);
    private static readonly Color Alert = new(0.98f, 0.62f, 0.3f);
    private static readonly Color Quiet = new(0.7f, 0.72f, 0.8f);

    /// <summary>Shows the message for <paramref name="fault"/>; a second call replaces the first message.</summary>
    public static void Show(EngineLoop loop, ContentFault fault)
    {
        loop.Scenes.Find(Name)?.Destroy();
        var canvas = OverlayUi.RootCanvas(loop, Name, SortingOrder);
        var root = canvas.Transform;
        // The backdrop is a raycast target over the whole screen: nothing below can be pressed.
        OverlayUi.Full("Backdrop", root).SceneObject.AddComponent<Image>().Color = Backdrop;
        Line("Title", root, 260f, Title, 72f, Alert, 160f);
        Line("Lead", root, 80f, Lead, 40f, Ink, 120f);
        Line("File", root, -60f, fault.File, 48f, Alert, 140f);
        Line("Reason", root, -240f, fault.Reason, 30f, Quiet, 200f);
        Line("Advice", root, -440f, Advice, 36f, Ink, 120f);
    }

    /// <summary>True once the message is on screen.</summary>
    public static bool IsShown(EngineLoop loop) => loop.Scenes.Find(Name) is not null;

    private static void Line(string name, Transform root, float y, string text, float size, Color color, float height)
    {
        var label = OverlayUi.Text(name, root, new Vector2(920f, height), new Vector2(0f, y), text, size, color);
        label.WordWrap = true;
    }
}
