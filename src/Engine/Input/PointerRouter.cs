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
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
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
            }
            else if (_holder != null)
            {
                var h = _holder;
                _holder = null;
                h.Release(e.Position);
            }
        }
        if (input.PointerHeld)
            _holder?.Drag(input.PointerPosition);
        if (input.Scroll != 0)
            foreach (var layer in _layers)
                if (layer.TryScroll(input.PointerPosition, input.Scroll))
                    break;
    }
}
