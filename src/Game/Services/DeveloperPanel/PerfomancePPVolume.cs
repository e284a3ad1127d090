using Engine.Device;
using Engine.Injection;
using Engine.Scenes;

namespace Korvex.DeveloperUtilities;

/// <summary>Hands the post-processing volume to the performance tester when it starts.</summary>
public class PerfomancePPVolume : Component
{
    public PostProcessVolume? _volume;

    [Inject]
    private PerfomanceTester? _perfomanceTester = null;

    protected override void OnStart()
    {
        _volume ??= SceneObject.GetComponent<PostProcessVolume>();
        _perfomanceTester?.SetupVolume(_volume);
    }
}
