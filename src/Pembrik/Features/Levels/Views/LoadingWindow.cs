using Pembrik.Common.Framework;
using Pembrik.Common.Gui.Windows;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Levels.Views;

/// <summary>Shown while a requested level load runs; it closes when the load ends, failed or not.</summary>
public sealed class LoadingWindow : Behaviour, IAnyLevelLoadingListener
{
    private Window _window = null!;
    private ListenerEntity? _listener;

    [Inject]
    public void Init(Contexts contexts)
    {
        _window = GetComponent<Window>() ?? throw new InvalidOperationException($"'{Name}' needs a window.");
        _window.Init(null);
        _window.Close();
        _listener = new ListenerEntity(this);
        _listener.Get(contexts.meta).AddAnyLevelLoadingListener(this);
    }

    public async void OnAnyLevelLoading(MetaEntity entity, Task task)
    {
        _window.Open();
        try
        {
            await task;
        }
        catch (Exception)
        {
            // The level flow reports the failure; the window only has to get out of the way.
        }
        if (!IsDestroyed)
        {
            _window.Close();
        }
    }

    protected override void OnDestroy() => _listener?.Release();
}
