using Engine.Device;
using Engine.Injection;
using Engine.Scenes;

namespace Korvex.DeveloperUtilities;

/// <summary>Hands the scene's sun to the performance tester when it starts.</summary>
public class PerfomanceDirectionalLight : Component
{
    public DirectionalLight? _directionalLight;

    [Inject]
    private PerfomanceTester? _perfomanceTester = null;

    protected override void OnStart()
    {
        _directionalLight ??= SceneObject.GetComponent<DirectionalLight>();
        _perfomanceTester?.SetupDirectionalLight(_directionalLight);
    }
}
