using System.Runtime.CompilerServices;

namespace Zarn.Tests.desktop;

/// <summary>
/// The games the tests start draw through Mesa's software rasteriser, which by default runs a thread per core in
/// every process: a dozen games side by side then spend more time switching threads than drawing (a 20 s battle
/// cost 80–146 s of processor time, 40 s with two threads, at the same wall time). Every process the tests start
/// inherits two, unless the caller's environment already names a count.
/// </summary>
internal static class RasterThreads
{
    public const string Variable = "LP_NUM_THREADS";

    public const string Count = "2";

#pragma warning disable CA2255 // the test assembly's own start, before any test starts a game
    [ModuleInitializer]
    internal static void Install()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
            Environment.SetEnvironmentVariable(Variable, Count);
    }
#pragma warning restore CA2255
}
