namespace Vexel;

/// <summary>
/// What a render back end tells of its graphics device, read from its graphics context once it is open.
/// </summary>
/// <param name="ApiVersion">The graphics API and its version as the context reports them ("OpenGL 3.3 ..."), or
/// "Unknown".</param>
/// <param name="MemoryMegabytes">Graphics memory in megabytes; 0 when the device does not say.</param>
/// <param name="MultiThreaded">Whether the device renders on a thread of its own.</param>
/// <param name="MaxTextureSize">The largest texture side the device takes, in pixels; 0 when unknown.</param>
public readonly record struct GraphicsDeviceFacts(
    string ApiVersion,
    int MemoryMegabytes,
    bool MultiThreaded,
    int MaxTextureSize)
{
    /// <summary>The facts of a back end that has no graphics device.</summary>
    public static GraphicsDeviceFacts Unknown { get; } = new("Unknown", 0, false, 0);
}
