using Engine.Scenes;

namespace PellwickSpace;

/// <summary>The kit's in-app purchase hook; this build sells nothing.</summary>
public class PellwickIAPManager : Component
{
}
