/*
 * Decides at construction whether a test runs: a non-null Skip makes xunit report the test as
 * skipped with that text, while a Skip left null lets it run.
 */
namespace Zarn.Tests.desktop;

/// <summary>A test that needs a virtual X display; skipped, with the reason, where Xvfb is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "The window smoke test runs under Xvfb on Linux only.";
        }
        else if (FindOnPath("xvfb-run") is null || FindOnPath("Xvfb") is null)
        {
            Skip = "Xvfb is not installed (apt-get install xvfb libgl1-mesa-dri libgl1).";
        }
    }

    /// <summary>
    /// The first match in PATH order wins; null means no listed folder holds the file, which the
    /// constructor takes as not installed.
    /// </summary>
    internal static string? FindOnPath(string program)
    {
        string path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        foreach (string folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(folder, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
