namespace Vexel;

/// <summary>A back end driven by code: tests press keys and move the pointer, and frames read it as a device.</summary>
public sealed class ManualInputBackend : IInputBackend
{
    private readonly HashSet<KeyCode> _held = new();
    private Vector2 _scroll;
    private string _text = string.Empty;

    /// <summary>The pointer reported from the next frame on, in pixels from the bottom-left corner.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Holds key from the next frame until released.</summary>
    public void Press(KeyCode key) => _held.Add(key);
    /// <summary>Releases key from the next frame; a key not held is ignored.</summary>
    public void Release(KeyCode key) => _held.Remove(key);

    /// <summary>Scroll delivered with the next frame only.</summary>
    public void Scroll(Vector2 delta) => _scroll += delta;

    /// <summary>Text delivered with the next frame only.</summary>
    public void Type(string text) => _text += text;

    /// <inheritdoc />
    public void Poll(InputSnapshot snapshot)
    {
        // A loop, not UnionWith: that takes the set as a sequence and boxes its enumerator every frame.
        foreach (KeyCode key in _held) snapshot.Held.Add(key);
        snapshot.MousePosition = MousePosition;
        snapshot.ScrollDelta = _scroll;
        snapshot.Text.Append(_text);
        _scroll = Vector2.zero;
        _text = string.Empty;
    }
}
