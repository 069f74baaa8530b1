using RL = Raylib_cs.Raylib;

namespace Vexel.Raylib;

// The clipboard belongs to the window, which this back end owns.
public sealed partial class RaylibRenderBackend : IClipboard
{
    /// <inheritdoc />
    public void SetText(string text) => RL.SetClipboardText(text);
}
