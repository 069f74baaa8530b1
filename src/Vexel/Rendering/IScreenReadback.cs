namespace Vexel;

/// <summary>
/// Reading the finished screen back into memory. A render back end that can implements it beside
/// <see cref="IRenderBackend"/>; a capture asks in a frame's update, waits for that frame's end and then takes
/// the picture. Main thread only.
/// </summary>
public interface IScreenReadback
{
    /// <summary>Asks that the frame being built be kept when it is finished, before it is presented.</summary>
    void KeepNextFrame();

    /// <summary>
    /// The last frame kept by <see cref="KeepNextFrame"/> as 24-bit RGB, rows top first, the size of the drawing
    /// surface; null when none was kept. The picture is the caller's; a later keep replaces it.
    /// </summary>
    RgbImage? KeptFrame { get; }
}
