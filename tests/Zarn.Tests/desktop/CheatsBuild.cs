namespace Zarn.Tests.desktop;

/// <summary>
/// The game built with cheats, once per test run, in a folder of its own beside the tests' build: the suite's
/// programs keep running from theirs meanwhile.
/// </summary>
internal static class CheatsBuild
{
    private static readonly Lazy<string> _program = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The built program (Zarn.Desktop.dll); the first call builds it.</summary>
    public static string Program => _program.Value;

    private static string Build()
    {
        // Beside the tests' own output, so a later run builds only what changed.
        string artifacts = Path.Combine(AppContext.BaseDirectory, "cheats-build");
        return Zarn.Soak.SoakGame.Build(XvfbRun.RepositoryRoot(), artifacts, TimeSpan.FromMinutes(10));
    }
}
