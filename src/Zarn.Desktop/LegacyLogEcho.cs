using System.Globalization;
using Quorbel.Logging;

namespace Zarn.Desktop;

/// <summary>
/// For --legacy-log: writes the legacy client's lines, debug ones included, to the program's output as
/// "[Legacy] …", so that a scripted run can be read. The client's logger has no output of its own otherwise.
/// </summary>
internal sealed class LegacyLogEcho() : LogAppender(Logger.LEVEL_DEBUG)
{
    public const string Prefix = "[Legacy] ";

    /// <summary>Lowers the current world's legacy logger to debug and echoes it.</summary>
    public static void Attach()
    {
        var logger = Online.Legacy.Online.Logger;
        logger.Level = Logger.LEVEL_DEBUG;
        logger.AddAppender(new LegacyLogEcho());
    }

    protected override void InternalWriteLog(LogEvent logEvent) =>
        Console.Out.WriteLine(
            Prefix + string.Format(CultureInfo.InvariantCulture, logEvent.Message, logEvent.Args ?? []));
}
