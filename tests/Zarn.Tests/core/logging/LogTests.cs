/*
 * Fixes which messages the static Log class lets through, how it decorates them and where they end
 * up. A message can reach two places, the host's recording console and the callback registered in
 * the constructor, and several tests compare the two. Category settings come from Log.Initialize,
 * while the switches Enabled and VexelConsoleLog act on all categories.
 */
using Framework.Core;
using Vexel;
using Zarn.Tests.core.application;
using Zarn.Tests.core.collections;
using Zarn.Tests.core.containers;
using Zarn.Tests.save.logic;
using Zarn.Tests.core.quality;
using Zarn.Tests.core.singletons;

namespace Zarn.Tests.core.logging;

public sealed class LogTests : IDisposable
{
    private readonly GameHost _game = new();
    private RecordingConsoleSink _sink => _game.Console;
    private readonly List<(string Text, LogKind Kind)> _callbacks = new();

    public LogTests()
    {
        Log.RegisterLogCallback((text, _, kind) => _callbacks.Add((text, kind)));
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void BracesWithoutArgumentsPassUnchanged()
    {
        // Without arguments the text must not go through formatting, where the lone brace would
        // raise a FormatException.
        Log.Trace("a {0} {");
        Assert.Equal((LogKind.Log, "a {0} {"), _sink.Lines.Single());
    }

    /// <summary>
    /// A category that was never configured is shown in white, and an empty one gets no prefix at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("X", "<color=white>[X]</color> : a 1")]
    [InlineData("", "a 1")]
    public void CategoryDecoration(string category, string expected)
    {
        Log.TraceCategory(category, "a {0}", 1);
        Assert.Equal(expected, _sink.Lines.Single().Message);
    }

    [Fact]
    public void DisabledCategorySilencesErrorsButPlainErrorsPrint()
    {
        Log.Initialize(new[] { new LogParameters { Id = "Save", Color = "red", Enabled = false } });
        // A disabled category swallows even errors and exceptions, which the master switch would
        // let through. Log.Error has no category, so it still prints.
        Log.ErrorCategory("Save", "x");
        Log.ExceptionCategory("Save", new InvalidOperationException("boom"), "x");
        Assert.Empty(_sink.Lines);
        Log.Error("y");
        Assert.Equal((LogKind.Error, "y"), _sink.Lines.Single());
    }

    [Fact]
    public void MasterSwitchSilencesTracesAndWarningsOnly()
    {
        Log.Enabled = false;
        Log.Trace("t");
        Log.Warning("w");
        // The overload taking characters has to obey the switch as well as the one taking a
        // string.
        Log.Warning("w".AsSpan());
        Log.TraceCategory("C", "t");
        Log.WarningCategory("C", "w");
        Assert.Empty(_sink.Lines);
        Assert.Empty(_callbacks);
        Log.ErrorCategory("C", "e");
        Assert.Equal("<color=white>[C]</color> : e", _sink.Lines.Single().Message);
    }

    [Fact]
    public void ExceptionChainPrintsInnermostFirst()
    {
        var ex = new InvalidOperationException("outer",
            new ArgumentException("middle", new FormatException("inner")));
        Log.Exception(ex);
        string sep = new string('=', 71) + "\n";
        // The separator follows each message directly, without a line break before it, and none
        // comes after the outermost one. The whole chain is a single console line.
        Assert.Equal("\ninner" + sep + "middle" + sep + "outer", _sink.Lines.Single().Message);
        Assert.Equal(LogKind.Error, _callbacks.Single().Kind);
    }

    [Fact]
    public void WarningIgnoresConsoleSwitchWhileTraceOnlyReachesCallback()
    {
        // The console switch holds back only the trace; the warning still prints. The callback
        // gets the trace regardless.
        Log.VexelConsoleLog = false;
        Log.Warning("w");
        Log.Trace("t");
        Assert.Equal((LogKind.Warning, "w"), _sink.Lines.Single());
        Assert.Equal("t", _callbacks.Single().Text);
    }

    [Theory]
    [InlineData("Ability", 0, true)]
    [InlineData("Ability", 200, true)]
    [InlineData("Save", 0, false)]
    [InlineData("Unknown", 0, true)]
    [InlineData("", 0, true)]
    [InlineData(null, 200, true)]
    public void ACategoryTraceFromCharactersIsTheTraceOfItsText(string? category, int extra, bool shown)
    {
        Log.Initialize(new[]
        {
            new LogParameters { Id = "Ability", Color = "cyan" },
            new LogParameters { Id = "Save", Color = "red", Enabled = false },
        });
        // The placeholder {0} stays as text since no arguments are given. The 200 extra letters
        // check that a long message is treated like a short one.
        string message = "BLUE Rifle uses {0} " + new string('x', extra);

        Log.TraceCategory(category, message);
        Log.TraceCategory(category, message.AsSpan());

        Assert.Equal(shown ? 2 : 0, _sink.Lines.Count);
        // The string call and the character call must give equal entries. For the disabled
        // category both sides are empty and so equal too.
        Assert.Equal(_sink.Lines.Take(1), _sink.Lines.Skip(1));
        Assert.Equal(_callbacks.Take(1), _callbacks.Skip(1));
        Log.VexelConsoleLog = false;
        Log.TraceCategory(category, message.AsSpan());
        // With the console off, a third trace reaches only the callback, making 2 + 1 = 3.
        Assert.Equal(shown ? 3 : 0, _callbacks.Count);
    }

    [Fact]
    public void SecondInitializeWithSameIdWins()
    {
        Log.Initialize(new[] { new LogParameters { Id = "A", Color = "red" } });
        Log.Initialize(new[] { new LogParameters { Id = "A", Color = "blue" } });
        Assert.Equal("blue", Log.CategoryMap["A"].Color);
        // Parameters without an Id are rejected, since the map is keyed by it.
        Assert.Throws<ArgumentException>(() => Log.Initialize(new[] { new LogParameters() }));
        // A null entry in the configuration's list is skipped, and the entries after it still count.
        Log.Initialize(new[] { null!, new LogParameters { Id = "A", Color = "green" } });
        Assert.Equal("green", Log.CategoryMap["A"].Color);
    }

    /// <summary>
    /// Without any setup the threshold lies above debug and no higher than warn.
    /// </summary>
    [Theory]
    [InlineData(Log.LEVEL_DEBUG, 0)]
    [InlineData(Log.LEVEL_WARN, 1)]
    [InlineData(Log.LEVEL_ERROR, 1)]
    public void OnlineLogFiltersByThreshold(int level, int expectedLines)
    {
        Log.OnlineLog(level, "m {0}", 1);
        Assert.Equal(expectedLines, _sink.Lines.Count);
    }

    [Fact]
    public void MalformedFormatIsSwallowed()
    {
        // Index 1 needs a second argument, so formatting fails. The message is lost, but the
        // caller sees no exception.
        Log.Trace("bad {1}", 0);
        Log.Error("bad {5}", 0);
        Assert.Empty(_sink.Lines);
    }
}
