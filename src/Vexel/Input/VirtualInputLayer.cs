namespace Vexel;

/// <summary>
/// The engine's cross-platform input layer: named virtual axes and buttons that on-screen controls write, merged
/// with keys bound to the same names, so that game code reads "Horizontal" or "Fire" the same way on every device.
/// One per engine (<see cref="Engine.VirtualInput"/>); main thread only.
/// </summary>
public sealed class VirtualInputLayer
{
    private readonly Dictionary<string, VirtualAxis> _axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, VirtualButton> _buttons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<(KeyCode Negative, KeyCode Positive)>> _axisKeys = new();
    private readonly Dictionary<string, List<KeyCode>> _buttonKeys = new();
    private readonly InputState _input;
    private readonly Func<int> _frameCount;

    internal VirtualInputLayer(InputState input, Func<int> frameCount)
    {
        _input = input;
        _frameCount = frameCount;
    }

    /// <summary>Registers an axis under its name; false (and nothing changes) when the name is taken.</summary>
    public bool RegisterVirtualAxis(VirtualAxis axis)
    {
        ArgumentNullException.ThrowIfNull(axis);
        if (_axes.ContainsKey(axis.name))
        {
            EngineConsole.Error("There is already a virtual axis named " + axis.name + " registered.");
            return false;
        }
        _axes.Add(axis.name, axis);
        return true;
    }

    /// <summary>Removes the axis of that name; an unknown name is ignored.</summary>
    public void UnRegisterVirtualAxis(string name) =>
        _axes.Remove(name ?? throw new ArgumentNullException(nameof(name)));

    /// <summary>Whether an axis of that name is registered.</summary>
    public bool AxisExists(string name) => name != null && _axes.ContainsKey(name);

    /// <summary>The registered axis of that name, or null.</summary>
    public VirtualAxis? VirtualAxisReference(string name) => _axes.GetValueOrDefault(name);

    /// <summary>Writes the registered axis of that name.</summary>
    /// <exception cref="InvalidOperationException">No axis of that name is registered.</exception>
    public void SetAxis(string name, float value)
    {
        if (!_axes.TryGetValue(name, out VirtualAxis? axis))
        {
            throw new InvalidOperationException("There is no virtual axis named " + name + " registered.");
        }
        axis.Update(value);
    }

    /// <summary>
    /// The axis as the game reads it: the virtual axis's value when it is not 0; else, unless the axis was
    /// registered without <see cref="VirtualAxis.matchWithInputManager"/>, the keys bound to the name (−1, 0 or 1).
    /// Unknown names read 0.
    /// </summary>
    public float GetAxis(string name)
    {
        if (_axes.TryGetValue(name, out VirtualAxis? axis))
        {
            if (axis.GetValue != 0f || !axis.matchWithInputManager) return axis.GetValue;
        }
        return KeyAxis(name);
    }

    /// <summary>Presses the button of that name, making it on first use; a press while held changes nothing.</summary>
    public void SetButtonDown(string name) => Button(name).Pressed(_frameCount());

    /// <summary>Releases the button of that name, making it on first use.</summary>
    public void SetButtonUp(string name) => Button(name).Released();

    /// <summary>Whether a button of that name was made (registered or pressed once).</summary>
    public bool ButtonExists(string name) => name != null && _buttons.ContainsKey(name);

    /// <summary>True while the virtual button is held or a key bound to the name is.</summary>
    public bool GetButton(string name)
    {
        if (_buttons.TryGetValue(name, out VirtualButton? button) && button.GetButton) return true;
        return _buttonKeys.TryGetValue(name, out List<KeyCode>? keys) && keys.Exists(_input.GetKey);
    }

    /// <summary>
    /// True in one frame per press: the frame after the virtual button was pressed (see
    /// <see cref="VirtualButton.IsDownInFrame"/>), or the frame a bound key went down.
    /// </summary>
    public bool GetButtonDown(string name)
    {
        if (_buttons.TryGetValue(name, out VirtualButton? button) && button.IsDownInFrame(_frameCount())) return true;
        return _buttonKeys.TryGetValue(name, out List<KeyCode>? keys) && keys.Exists(_input.GetKeyDown);
    }

    /// <summary>Lets the pair of keys feed the named axis: negative reads −1, positive +1, both 0.</summary>
    public void BindAxisKeys(string axisName, KeyCode negative, KeyCode positive)
    {
        ArgumentException.ThrowIfNullOrEmpty(axisName);
        if (!_axisKeys.TryGetValue(axisName, out var pairs)) _axisKeys[axisName] = pairs = new();
        if (!pairs.Contains((negative, positive))) pairs.Add((negative, positive));
    }

    /// <summary>Lets the key hold the named button.</summary>
    public void BindButtonKey(string buttonName, KeyCode key)
    {
        ArgumentException.ThrowIfNullOrEmpty(buttonName);
        if (!_buttonKeys.TryGetValue(buttonName, out var keys)) _buttonKeys[buttonName] = keys = new();
        if (!keys.Contains(key)) keys.Add(key);
    }

    /// <summary>Drops every key binding; registered axes and buttons stay.</summary>
    public void ClearKeyBindings()
    {
        _axisKeys.Clear();
        _buttonKeys.Clear();
    }

    private VirtualButton Button(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!_buttons.TryGetValue(name, out VirtualButton? button)) _buttons[name] = button = new VirtualButton(name);
        return button;
    }

    private float KeyAxis(string name)
    {
        if (!_axisKeys.TryGetValue(name, out var pairs)) return 0f;
        bool negative = false, positive = false;
        foreach ((KeyCode n, KeyCode p) in pairs)
        {
            negative |= _input.GetKey(n);
            positive |= _input.GetKey(p);
        }
        return (positive ? 1f : 0f) - (negative ? 1f : 0f);
    }
}
