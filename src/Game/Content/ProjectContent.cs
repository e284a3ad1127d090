/*
 * Creates the objects the whole project shares in one pass: the scene fader, the input and swipe
 * systems, the adaptive performance controller and the developer tools, applying their settings on
 * the way. The finished components are handed to one ApplicationInstaller through its fields, so
 * the installer is added to the scope last.
 */
using Engine.Injection;
using Engine.Time;
using InputManagement;
using Installers;
using Korvex.Perfomance;

namespace Game.Content;

/// <summary>The project-wide objects (they survive every scene load) and the installer that binds them.</summary>
internal static class ProjectContent
{
    public static void Build(InjectionScope scope, EngineLoop loop)
    {
        // LoadKind turns a missing file or an unknown name into the black screen.
        var fader = SceneFaderContent.Build(scope, SceneFaderSettings.LoadKind());
        var input = scope.CreateObject("InputSystem").AddComponent<InputSystem>();
        var swipes = scope.CreateObject("SwipeSystem").AddComponent<SwipeSystem>();
        var adaptivePerformance = scope.CreateObject("AdaptivePerformanceController").AddComponent<AdaptivePerformanceController>();
        AdaptivePerformanceSettings.Load().ApplyTo(adaptivePerformance);
        QualityLevelsSettings.Apply(loop.GetModule<Engine.Device.GraphicsQuality>());
        var (developerPanel, qaConsole, perfomanceTester) = DeveloperPanelContent.Build(scope);
        scope.AddInstaller(new ApplicationInstaller(loop)
        {
            _developerPanel = developerPanel,
            _perfomanceTester = perfomanceTester,
            _qaConsole = qaConsole,
            _inputSystem = input,
            _swipeSystem = swipes,
            sceneFaderController = fader,
            _adaptivePerformanceController = adaptivePerformance,
        });
    }
}
