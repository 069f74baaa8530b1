namespace Zarn.Desktop;

/// <summary>Whether a window can open here: checked before the window library, which crashes without one.</summary>
public static class DisplayCheck
{
    /// <summary>The way to run without a screen, as the error line gives it.</summary>
    public const string HeadlessCommand =
        "xvfb-run -a dotnet run --project src/Zarn.Desktop -- --frames 120 --screenshot shot.png";

    /// <summary>The one line to print when no display is available; null when a window can open.</summary>
    public static string? MissingDisplay(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
            return null;
        return "No display: neither DISPLAY nor WAYLAND_DISPLAY is set, so no window can open. "
            + "To run without a screen: " + HeadlessCommand;
    }
}
