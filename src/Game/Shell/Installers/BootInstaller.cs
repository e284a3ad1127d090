using Bootstrapper;
using Engine.Injection;

namespace Installers;

/// <summary>The boot scene's binding: the boot loader, made and initialized when the scene's container is built.</summary>
public class BootInstaller : Installer
{
    public override void InstallBindings(Container container) =>
        container.BindSelfAndInterfaces<BootLoader>().CreateAtOnce();
}
