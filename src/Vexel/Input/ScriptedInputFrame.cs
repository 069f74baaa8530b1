namespace Vexel;

/// <summary>
/// The device state one scripted frame changes (see <see cref="ScriptedInputBackend.Frame"/>). Held keys, the
/// pointer and its button carry over to later frames; typed text, repeats and scrolling belong to this frame only.
/// </summary>
public sealed class ScriptedInputFrame
{
    private readonly HashSet<KeyCode> _held = new();
    private readonly HashSet<KeyCode> _repeated = new();
    private readonly System.Text.StringBuilder _text = new();
    private readonly List<Touch> _touches = new();
    private Vector2 _pointer;
    private Vector2 _scroll;
    private bool _touchSupported;
    private bool _multiTouchEnabled;

    /// <summary>Puts the pointer at at, in pixels from the bottom-left corner.</summary>
    public ScriptedInputFrame MoveTo(Vector2 at)
    {
        _pointer = at;
        return this;
    }

    /// <summary>Presses the pointer's left button (finger 0) where the pointer is.</summary>
    public ScriptedInputFrame Press() => KeyDown(KeyCode.Mouse0);

    /// <summary>Releases the pointer's left button.</summary>
    public ScriptedInputFrame Release() => KeyUp(KeyCode.Mouse0);

    /// <summary>Holds key (or a mouse button) from this frame on.</summary>
    public ScriptedInputFrame KeyDown(KeyCode key)
    {
        _held.Add(key);
        return this;
    }

    /// <summary>Releases key from this frame on; a key not held is ignored.</summary>
    public ScriptedInputFrame KeyUp(KeyCode key)
    {
        _held.Remove(key);
        return this;
    }

    /// <summary>Has the system repeat held key this frame; a key not held is ignored.</summary>
    public ScriptedInputFrame Repeat(KeyCode key)
    {
        if (_held.Contains(key)) _repeated.Add(key);
        return this;
    }

    /// <summary>Types text this frame, after anything typed earlier in it.</summary>
    public ScriptedInputFrame Type(string text)
    {
        _text.Append(text ?? throw new ArgumentNullException(nameof(text)));
        return this;
    }

    /// <summary>Turns the wheel by delta this frame; positive y scrolls up.</summary>
    public ScriptedInputFrame Scroll(Vector2 delta)
    {
        _scroll += delta;
        return this;
    }

    /// <summary>Reports a platform touch this frame, after any reported earlier in it; touches are this frame's
    /// only, as a device reports each finger anew every frame.</summary>
    public ScriptedInputFrame Touch(Touch sample)
    {
        _touches.Add(sample);
        return this;
    }

    /// <summary>Sets what the device says of touch screens from this frame on.</summary>
    public ScriptedInputFrame TouchSupport(bool touchSupported, bool multiTouchEnabled)
    {
        (_touchSupported, _multiTouchEnabled) = (touchSupported, multiTouchEnabled);
        return this;
    }

    internal void BeginFrame()
    {
        _touches.Clear();
        _repeated.Clear();
        _text.Clear();
        _scroll = Vector2.zero;
    }

    internal void WriteTo(InputSnapshot snapshot)
    {
        // Loops, not UnionWith: that takes a set as a sequence and boxes its enumerator every frame.
        foreach (KeyCode key in _held) snapshot.Held.Add(key);
        foreach (KeyCode key in _repeated) snapshot.Repeated.Add(key);
        snapshot.MousePosition = _pointer;
        snapshot.ScrollDelta = _scroll;
        snapshot.Text.Append(_text);
        snapshot.Touches.AddRange(_touches);
        (snapshot.TouchSupported, snapshot.MultiTouchEnabled) = (_touchSupported, _multiTouchEnabled);
    }
}
