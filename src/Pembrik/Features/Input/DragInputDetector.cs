using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Input;

/// <summary>Every drag over its screen area becomes one drag entity, its movement in inches.</summary>
public sealed class DragInputDetector : Behaviour, IDragHandler
{
    private Contexts _contexts = null!;
    private float _dpi;

    [Inject]
    public void Init(Contexts contexts, PointerSource pointer)
    {
        _contexts = contexts;
        _dpi = PointerSource.DetectorDpi(pointer.Dpi);
    }

    public void OnDrag(PointerEventData data) => _contexts.input.CreateEntity().AddDragInput(data.Delta / _dpi);
}
