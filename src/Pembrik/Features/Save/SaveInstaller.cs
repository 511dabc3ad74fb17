/*
 * Binds SaveService as a single instance shared by its consumers in the container.
 */
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Save;

public sealed class SaveInstaller : ICodeInstaller
{
    public static void Install(DiContainer container) => container.Bind<SaveService>().AsSingle();
}
