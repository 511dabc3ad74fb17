using Pembrik.Common.Gui.Windows;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Gui.Widgets;

/// <summary>Wakes its window's object so the window is set up, then closes it: the window starts closed.</summary>
public sealed class CloseWindowOnGameStart : Behaviour
{
    [Inject]
    public void Init()
    {
        SceneObject.SetActive(true);
        var window = GetComponent<Window>();
        if (window == null)
            return;
        window.Init(null);
        window.Close();
    }
}
