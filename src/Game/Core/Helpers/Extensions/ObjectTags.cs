namespace OstrumDev.Helpers;

/// <summary>Scene object tags.</summary>
public class ObjectTags
{
    public const string Player = "Player";
}
