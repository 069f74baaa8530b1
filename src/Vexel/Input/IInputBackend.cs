namespace Vexel;

/// <summary>A device source: writes the current device state into the frame's snapshot at the start of a
/// frame.</summary>
public interface IInputBackend
{
    /// <summary>Fills snapshot (already cleared of per-frame values) with the current state. Main thread.</summary>
    void Poll(InputSnapshot snapshot);
}

/// <summary>What the devices report for one frame. Positions are pixels from the bottom-left corner.</summary>
public sealed class InputSnapshot
{
    /// <summary>
    /// Keys and mouse buttons held now (mouse buttons as <see cref="KeyCode.Mouse0"/>...). A back end adds a key
    /// pressed and released within one frame too, so the press is seen; the release shows in the next frame.
    /// </summary>
    public HashSet<KeyCode> Held { get; } = new();

    /// <summary>Held keys the system repeated this frame, as it does for a key kept down while typing.</summary>
    public HashSet<KeyCode> Repeated { get; } = new();

    /// <summary>
    /// The pointer in pixels from the bottom-left corner; the previous frame's position unless the device moves it.
    /// </summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Wheel movement this frame; positive y scrolls up.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>Characters typed this frame, in order, as the keyboard layout made them.</summary>
    public System.Text.StringBuilder Text { get; } = new();

    /// <summary>True when the window was asked to close this frame.</summary>
    public bool CloseRequested { get; set; }

    /// <summary>The platform's touches this frame, in its order; empty on the desktop, where the mouse stands in.
    /// </summary>
    public List<Touch> Touches { get; } = new();

    /// <summary>Whether the device has a touch screen; kept from the previous frame unless the device says.</summary>
    public bool TouchSupported { get; set; }

    /// <summary>Whether the device reports several fingers at once; kept from the previous frame.</summary>
    public bool MultiTouchEnabled { get; set; }
}

/// <summary>A headless back end with nothing pressed.</summary>
public sealed class NullInputBackend : IInputBackend
{
    /// <inheritdoc />
    public void Poll(InputSnapshot snapshot)
    {
    }
}
