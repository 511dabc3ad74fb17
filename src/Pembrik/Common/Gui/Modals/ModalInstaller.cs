using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Gui.Modals;

/// <summary>The modal window's template and its two button backgrounds (sprite names).</summary>
public sealed record ModalConfig(SceneObject modalWindowTemplate, string buttonGreen, string buttonBlue);

/// <summary>
/// Binds the modal service and its configuration, and the back-key handlers' shared state unless the
/// boot container has it; dialogs pause through the flag the container has, else through the one made by
/// <paramref name="pauseFlag"/> (the game's paused flag, which lives above this layer).
/// </summary>
public sealed class ModalInstaller(ModalConfig modalConfig, Func<DiContainer, IPauseFlag>? pauseFlag = null) : AssetInstaller
{
    public override void InstallBindings()
    {
        if (!Container.HasBinding<IPauseFlag>() && pauseFlag != null)
        {
            Container.Bind<IPauseFlag>().FromMethod(pauseFlag).AsSingle();
        }
        HardwareButtons.Install(Container);
        Container.BindInterfacesAndSelfTo<ModalService>().AsSingle();
        Container.BindInstance(modalConfig);
    }
}
