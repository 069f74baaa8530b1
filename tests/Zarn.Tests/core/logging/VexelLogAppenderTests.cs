/*
 * Follows log events from a Logger through VexelLogAppender to the game console, where the
 * recording sink shows their severity and final text. The logger's name becomes a prefix in
 * brackets, and the arguments are already filled in.
 */
using Framework.Core;
using Quorbel.Logging;
using Vexel;
using Zarn.Tests.core.application;
using Zarn.Tests.core.collections;
using Zarn.Tests.core.containers;
using Zarn.Tests.save.logic;
using Zarn.Tests.core.quality;
using Zarn.Tests.core.singletons;

namespace Zarn.Tests.core.logging;

public sealed class VexelLogAppenderTests : IDisposable
{
    private readonly GameHost _game = new();
    private RecordingConsoleSink _sink => _game.Console;

    public void Dispose()
    {
        _game.Dispose();
    }

    /// <summary>
    /// Levels work as ranges, not as exact matches: 450 still counts as a warning, while 399 falls
    /// just short of one and becomes an ordinary line.
    /// </summary>
    [Theory]
    [InlineData(Logger.LEVEL_ERROR, LogKind.Error)]
    [InlineData(Logger.LEVEL_FATAL, LogKind.Error)]
    [InlineData(450, LogKind.Warning)]
    [InlineData(Logger.LEVEL_WARN, LogKind.Warning)]
    [InlineData(399, LogKind.Log)]
    [InlineData(Logger.LEVEL_TRACE, LogKind.Log)]
    public void ALoggerWritesThroughTheAppenderWithTheSeverityOfItsLevel(int level, LogKind kind)
    {
        var logger = new Logger("Net", Logger.LEVEL_ALL);
        logger.AddAppender(new VexelLogAppender());
        logger.Log(level, "lost {0} of {1}", 2, 3);
        Assert.Equal((kind, "[Net] lost 2 of 3"), _sink.Lines.Single());
    }

    [Fact]
    public void EventsBelowTheLoggerOrTheAppenderLevelAreNotWritten()
    {
        // There are two filters in a row. The logger stops Debug, Info passes it but is stopped by
        // the appender, and only Warning clears both. A logger without a name appears as ANY.
        var logger = new Logger(null, Logger.LEVEL_INFO);
        var appender = new VexelLogAppender { Level = Logger.LEVEL_WARN };
        logger.AddAppender(appender);
        logger.Debug("quiet");
        logger.Info("still quiet");
        logger.Warning("heard");
        Assert.Equal((LogKind.Warning, "[ANY] heard"), _sink.Lines.Single());
    }
}
