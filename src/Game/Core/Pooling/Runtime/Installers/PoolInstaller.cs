using Engine.Injection;
using OstrumDev.Pooling.Runtime.Services;

namespace OstrumDev.Pooling.Runtime.Installers;

/// <summary>Binds the level's pool service (a scene component) and its factory provider.</summary>
public sealed class PoolInstaller : Installer
{
    private readonly PoolService _poolService;

    public PoolInstaller(PoolService poolService) => _poolService = poolService;

    public override void InstallBindings(Container container)
    {
        container.Bind<IPoolService>().ToInstance(_poolService);
        container.BindSelf<PoolFactoryProvider>();
    }
}
