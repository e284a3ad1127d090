using Engine.Tasks;
using PellwickSpace;

namespace Analytics;

/// <summary>The boot's wait for the service kit: the boot scene is not left until the kit reports itself initialized.</summary>
public class AnalyticsInitializer
{
    /// <summary>Waits one frame, then frame by frame until the kit is initialized.</summary>
    public async Task InitializeAsync()
    {
        await GameTask.NextFrame();
        while (!PellwickManager.initialized)
        {
            await GameTask.NextFrame();
        }
    }
}
