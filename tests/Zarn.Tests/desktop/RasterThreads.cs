using System.Runtime.CompilerServices;

namespace Zarn.Tests.desktop;

/// <summary>
/// The games the tests start draw through Mesa's software rasteriser, which by default runs a thread per core in
/// every process. While a dozen games run side by side that costs more in switching threads than it draws (a 20 s
/// battle cost 80–146 s of processor time, 40 s with two threads, at the same wall time): those games get two.
/// The one-at-a-time tests run a few games that keep the clock's pace, which two threads no longer hold at 60
/// frames a second (a two-window battle took 150 s instead of 82): theirs get four. A count the caller's
/// environment names is kept throughout.
/// </summary>
internal static class RasterThreads
{
    public const string Variable = "LP_NUM_THREADS";

    private static bool _ours;

#pragma warning disable CA2255 // the test assembly's own start, before any test starts a game
    [ModuleInitializer]
    internal static void Install()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable))) return;
        _ours = true;
        Environment.SetEnvironmentVariable(Variable, "2");
    }
#pragma warning restore CA2255

    /// <summary>From here on the games started are few: each gets four threads, unless the caller set a count.</summary>
    public static void ForFewGames()
    {
        if (_ours) Environment.SetEnvironmentVariable(Variable, "4");
    }
}
