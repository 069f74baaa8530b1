namespace Vexel;

/// <summary>The system clipboard, where a back end with a window offers it beside its render back end. Main thread.
/// </summary>
public interface IClipboard
{
    /// <summary>Puts the text on the system clipboard, replacing what was there.</summary>
    void SetText(string text);
}
