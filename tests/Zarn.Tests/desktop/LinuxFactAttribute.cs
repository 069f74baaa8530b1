namespace Zarn.Tests.desktop;

/// <summary>A test of the game's Linux behaviour; skipped, with the reason, elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "Checks what the game does on Linux.";
    }
}
