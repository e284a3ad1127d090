namespace Engine.Device;

/// <summary>The effects a post-processing volume applies, in order.</summary>
[Serializable]
public sealed class PostProcessProfile
{
    public List<PostProcessEffect> Effects = new();
}
