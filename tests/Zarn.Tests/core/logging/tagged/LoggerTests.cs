/*
 * Checks which log calls reach an appender and what the event carries. Each test builds a Logger,
 * attaches the nested Recording appender, logs, and reads back the stored events. An event has to
 * satisfy both the logger's level and the appender's, so the stricter of the two decides:
 * LEVEL_ALL with LEVEL_ERROR leaves only error and fatal.
 */
using Quorbel.Logging;

namespace Zarn.Tests.core.logging.tagged;

public sealed class LoggerTests
{
    [Theory]
    [InlineData(Logger.LEVEL_INFO, Logger.LEVEL_ALL, new[] { "info", "warn", "error", "fatal" })]
    [InlineData(Logger.LEVEL_ALL, Logger.LEVEL_ERROR, new[] { "error", "fatal" })]
    [InlineData(Logger.LEVEL_OFF, Logger.LEVEL_ALL, new string[0])]
    [InlineData(Logger.LEVEL_ALL, Logger.LEVEL_ALL, new[] { "debug", "info", "warn", "error", "fatal" })]
    public void EventsPassTheLoggerThenEachAppendersLevel(int loggerLevel, int appenderLevel, string[] expected)
    {
        var logger = new Logger("Net", loggerLevel);
        var appender = new Recording(appenderLevel);
        logger.AddAppender(appender);

        logger.Debug("debug");
        logger.Info("info");
        logger.Warning("warn");
        logger.Error("error");
        logger.Log(Logger.LEVEL_FATAL, "fatal");

        Assert.Equal(expected, appender.Messages);
    }

    [Fact]
    public void MessagesArriveUnformattedWithTheTag()
    {
        var logger = new Logger(null, Logger.LEVEL_ALL);
        var appender = new Recording(Logger.LEVEL_ALL);
        logger.AddAppender(appender);

        logger.Info("lost {0}", 3);

        var logEvent = Assert.Single(appender.Events);
        // The null tag given to the constructor arrives as "ANY". The placeholder is still in the
        // text and 3 is still in Args, so formatting is left to the appender.
        Assert.Equal(("ANY", "lost {0}", 3), (logEvent.Tag, logEvent.Message, (int)logEvent.Args![0]!));
    }

    private sealed class Recording(int level) : LogAppender(level)
    {
        public List<LogEvent> Events { get; } = new();

        public IEnumerable<string> Messages => Events.Select(e => e.Message);

        /// <summary>
        /// Keeps the whole event instead of its text, so a test can also check tag and arguments.
        /// </summary>
        protected internal override void InternalWriteLog(LogEvent logEvent) => Events.Add(logEvent);
    }
}
