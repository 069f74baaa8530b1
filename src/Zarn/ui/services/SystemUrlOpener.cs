using System.Diagnostics;
using Framework.Core;

namespace Zarn.UI;

/// <summary>
/// Opens addresses with the desktop's default handler. The address goes to the handler as one argument of its
/// own, never through a command shell, so no character of it can become a command or another option.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public void Open(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        try
        {
            using Process? started = Process.Start(StartInfo(address.AbsoluteUri));
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.ErrorCategory("GameInterface", "No handler opened {0}: {1}", address.Scheme, error.Message);
        }
    }

    private static ProcessStartInfo StartInfo(string address)
    {
        // Windows resolves the scheme's handler itself; the others have a launcher that takes the address.
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(address) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }
}
