using System.Runtime.InteropServices;

namespace Vexel.Raylib;

/// <summary>
/// Reads the window's OpenGL context for what it tells of its device: renderer, version, texture limit and, where
/// the driver offers the extension, memory. Main thread, with the window's context current. Read once: a context
/// does not change its device while it lives.
/// </summary>
internal static unsafe class GraphicsContextFacts
{
    private const uint GlRenderer = 0x1F01;
    private const uint GlVersion = 0x1F02;
    private const uint GlExtensions = 0x1F03;
    private const uint GlMaxTextureSize = 0x0D33;
    // Total dedicated memory in kB, from the one vendor extension that says it.
    private const uint GlGpuMemoryTotalKb = 0x9048;

    private static (string Renderer, GraphicsDeviceFacts Facts)? _read;

    /// <summary>The renderer's name, or null when the context could not be read.</summary>
    public static string? Renderer => Read()?.Renderer;

    /// <summary>The device facts; unknown when the context could not be read.</summary>
    public static GraphicsDeviceFacts Facts => Read()?.Facts ?? GraphicsDeviceFacts.Unknown;

    private static (string Renderer, GraphicsDeviceFacts Facts)? Read()
    {
        if (_read is { } known) return known;
        if (!TryBind(out var getString, out var getInteger)) return null;
        string? renderer = Text(getString(GlRenderer));
        string? version = Text(getString(GlVersion));
        // No context current: nothing answers, and a later read may find one.
        if (renderer is null || version is null) return null;
        int maxTexture = 0, memoryKb = 0;
        getInteger(GlMaxTextureSize, &maxTexture);
        if (Text(getString(GlExtensions))?.Contains("GL_NVX_gpu_memory_info", StringComparison.Ordinal) == true)
            getInteger(GlGpuMemoryTotalKb, &memoryKb);
        var facts = new GraphicsDeviceFacts("OpenGL " + version, memoryKb / 1024, false, maxTexture);
        _read = (renderer, facts);
        return _read;
    }

    private static bool TryBind(
        out delegate* unmanaged<uint, byte*> getString,
        out delegate* unmanaged<uint, int*, void> getInteger)
    {
        getString = null;
        getInteger = null;
        if (!NativeLibrary.TryLoad("libGL.so.1", out IntPtr gl) && !NativeLibrary.TryLoad("opengl32.dll", out gl))
            return false;
        if (!NativeLibrary.TryGetExport(gl, "glGetString", out IntPtr text)
            || !NativeLibrary.TryGetExport(gl, "glGetIntegerv", out IntPtr integer))
        {
            return false;
        }
        getString = (delegate* unmanaged<uint, byte*>)text;
        getInteger = (delegate* unmanaged<uint, int*, void>)integer;
        return true;
    }

    private static string? Text(byte* text) => text == null ? null : Marshal.PtrToStringUTF8((IntPtr)text);
}
