namespace OstrumDev.Helpers;

/// <summary>Shader property names.</summary>
public class MaterialProperties
{
    public const string Emission = "_EmissionColor";
}
