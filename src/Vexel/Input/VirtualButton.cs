namespace Vexel;

/// <summary>
/// A named button of <see cref="VirtualInputLayer"/>: held between <see cref="Pressed"/> and <see cref="Released"/>.
/// Main thread only.
/// </summary>
public sealed class VirtualButton
{
    private int _pressedFrame = int.MinValue;

    /// <summary>A released button of that name.</summary>
    public VirtualButton(string name)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A button needs a name.", nameof(name));
        this.name = name;
    }

    /// <summary>The name readers ask for.</summary>
    public string name { get; }

    /// <summary>True from a press until the release.</summary>
    public bool GetButton { get; private set; }

    /// <summary>Presses the button in frame frameCount; a press while held changes nothing.</summary>
    public void Pressed(int frameCount)
    {
        if (GetButton) return;
        GetButton = true;
        _pressedFrame = frameCount;
    }

    /// <summary>Releases the button; a release while up changes nothing.</summary>
    public void Released() => GetButton = false;

    /// <summary>
    /// True during the one frame after the frame the press came in: a press is seen exactly once by a reader
    /// that looks every frame, whether the reader runs before or after the control that pressed it.
    /// </summary>
    public bool IsDownInFrame(int frameCount) => _pressedFrame == frameCount - 1;
}
