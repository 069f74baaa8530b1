using Framework.Core;

namespace Zarn.App;

/// <summary>
/// Text entry through the keyboard: one entry open at a time per engine; a second <see cref="Open"/> while
/// one is open is ignored. Main thread.
/// </summary>
public static class MobileKeyboardHelper
{
    private static readonly EngineLocal<KeyboardInput> _open = new();

    /// <summary>True from a successful <see cref="Open"/> until its entry fired a callback or was stopped.</summary>
    public static bool isOpen => _open.Value is not null;

    /// <summary>
    /// Opens the keyboard; exactly one of the callbacks (those given) fires later. Null, and no callback ever,
    /// when an entry is already open.
    /// </summary>
    public static KeyboardInput? Open(Action<string>? Submitted, Action? Canceled, Action<string>? LostFocus)
    {
        if (isOpen) return null;
        var input = new KeyboardInput(TextEntryOverlay.Current, Submitted, Canceled, LostFocus);
        Vexel.Engine engine = input.keyboard.Engine;
        // Cleared before the caller's callback runs, so the callback may open the next entry.
        input.Finished += () => _open.Set(engine, null);
        _open.Set(engine, input);
        return input;
    }
}
