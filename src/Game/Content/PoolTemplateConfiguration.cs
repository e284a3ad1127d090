using AssetManagement;
using OstrumDev.Pooling.Runtime.Configs;

namespace Game.Content;

/// <summary>Pool settings of one template, named by its key.</summary>
[Serializable]
public sealed class PoolTemplateConfiguration
{
    public AssetReference Template = new();
    public PoolConfiguration Config = new();
}
