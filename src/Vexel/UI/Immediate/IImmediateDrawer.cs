namespace Vexel.UI.Immediate;

/// <summary>
/// Draws controls through an <see cref="ImmediateGui"/> in its pass, once a frame after LateUpdate's start, on the
/// main thread. The calls made in one pass are the controls shown until the next.
/// </summary>
public interface IImmediateDrawer
{
    /// <summary>Called once per pass; calls to <paramref name="gui"/> made elsewhere do nothing.</summary>
    void OnImmediateGui(ImmediateGui gui);
}
