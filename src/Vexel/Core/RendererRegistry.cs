namespace Vexel;

/// <summary>
/// The enabled renderers of one engine, in the order they were enabled. A renderer switched off leaves a hole
/// at its slot instead of shifting the rest, so pooled objects going on and off cost the same however many
/// renderers there are; holes are closed before anything reads the list. Main thread only.
/// </summary>
internal sealed class RendererRegistry
{
    private readonly List<Renderer> _items = new();
    private int _holes;

    /// <summary>The enabled renderers, without holes, in enable order. Not to be changed by the reader.</summary>
    public List<Renderer> Live
    {
        get
        {
            if (_holes > 0) Compact();
            return _items;
        }
    }

    /// <summary>Rises whenever a renderer is added or removed.</summary>
    public long Version { get; private set; }

    public void Add(Renderer renderer)
    {
        if (renderer.RegistrySlot >= 0) return;
        Version++;
        // Bounded even when nothing draws (a headless run), at a cost spread over the appends.
        if (ListHoles.WantsClosing(_holes, _items.Count)) Compact();
        renderer.RegistrySlot = _items.Count;
        renderer.EnableSerial = Version;
        ListHoles.Add(_items, renderer);
    }

    public void Remove(Renderer renderer)
    {
        int slot = renderer.RegistrySlot;
        if (slot < 0) return;
        Version++;
        renderer.RegistrySlot = -1;
        _holes = ListHoles.Remove(_items, slot, _holes);
    }

    private void Compact()
    {
        ListHoles.Close(_items, static (renderer, slot) => renderer.RegistrySlot = slot);
        _holes = 0;
    }
}
