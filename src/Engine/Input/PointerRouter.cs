namespace Engine.Input;

/// <summary>Hands each press to the first layer that takes it, and its drag and release to that layer.</summary>
internal sealed class PointerRouter
{
    private readonly List<IPointerLayer> _layers;
    private IPointerLayer? _holder;

    public PointerRouter(List<IPointerLayer> layers) => _layers = layers;

    public void Process(InputState input)
    {
        var events = input.Events;
        // a held frame drags once where the pointer is: the end of its moves, or the frame's own drag
        var draggedToEnd = false;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            draggedToEnd = false;
            if (e.Kind == PointerEventKind.Down)
            {
                _holder = null;
                foreach (var layer in _layers)
                {
                    if (layer.TryPress(e.Position))
                    {
                        _holder = layer;
                        break;
                    }
                }
            }
            else if (e.Kind == PointerEventKind.Move)
            {
                _holder?.Drag(e.Position);
                draggedToEnd = e.Position == input.PointerPosition;
            }
            else if (_holder != null)
            {
                var h = _holder;
                _holder = null;
                h.Release(e.Position);
            }
        }
        if (input.PointerHeld && !draggedToEnd)
            _holder?.Drag(input.PointerPosition);
        if (input.Scroll != 0)
            foreach (var layer in _layers)
                if (layer.TryScroll(input.PointerPosition, input.Scroll))
                    break;
    }
}
