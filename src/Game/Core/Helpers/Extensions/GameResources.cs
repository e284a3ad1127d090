namespace OstrumDev.Helpers;

/// <summary>Holder for resource name constants; none are defined yet.</summary>
public class GameResources
{
}
