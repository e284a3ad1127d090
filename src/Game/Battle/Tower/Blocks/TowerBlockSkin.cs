using Engine.Scenes;
using OstrumDev.Pooling.Runtime.Behaviours;
using Helpers;

namespace Tower;

/// <summary>The look of one block level; pooled, and flashed through its material controller.</summary>
public class TowerBlockSkin : Component, IInitializablePoolable
{
    public MaterialController? MaterialController;

    public void Initialize() => MaterialController?.Init(null);
}
