using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vexel.Raylib;

/// <summary>
/// The sound library's own error output: on a machine without a sound card it writes a few dozen lines to
/// standard error while the audio device is looked for. The game says once that it runs silent instead.
/// </summary>
internal static unsafe partial class AlsaErrorHandler
{
    /// <summary>
    /// Installs a handler that drops the sound library's error lines; nothing where the library is not installed.
    /// Called just before the audio device is opened.
    /// </summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = snd_lib_error_set_handler(&Drop);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No sound library: the audio device fails without its lines.
        }
    }

    // The library's handler is variadic; the fixed arguments are all a handler that reads nothing needs.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(byte* file, int line, byte* function, int error, byte* format)
    {
    }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(
        delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);
}
