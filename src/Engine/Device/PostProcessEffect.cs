namespace Engine.Device;

/// <summary>One full-screen effect of a post-processing profile, on or off.</summary>
[Serializable]
public sealed class PostProcessEffect
{
    public string Name = "";
    public bool Active = true;
}
