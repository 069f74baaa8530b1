using Framework.Localization;
using Vexel;

namespace Zarn.Tests.content.localization;

/// <summary>What the text tables log; replaces the process's engine console, so one at a time.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class LocalizationLogTests : IDisposable
{
    private readonly RecordingConsoleSink _console = new();
    private readonly IConsoleSink _previous = EngineConsole.Sink;

    public LocalizationLogTests() => EngineConsole.Sink = _console;

    public void Dispose() => EngineConsole.Sink = _previous;

    [Fact]
    public void ABrokenTableIsLoggedWithItsPath()
    {
        var tables = new TextTables().WithBytes("Localization/EN/Texts.protqrd", new byte[] { 0x0A, 0xFF, 0x01 });

        _ = new LocalizationManager(tables.Provider("Localization/Texts.qrd"), Language.ENGLISH);

        Assert.Contains(_console.Lines, l => l.Kind == LogKind.Error
            && l.Message.Contains("Text table Localization/EN/Texts.protqrd could not be decoded"));
    }

    [Fact]
    public void ALookupBeforeAnyTableIsSelectedLogsAndGivesTheKey()
    {
        var manager = new LocalizationManager(new TextTables().Provider("Localization/Texts.qrd"), (Language)42);

        Assert.Equal("MainMenu.OK", manager.Get("MainMenu.OK"));
        Assert.Contains(_console.Lines, l => l.Kind == LogKind.Error && l.Message.Contains("No lang selected"));
    }

    [Fact]
    public void AnUnmatchedPlaceholderIsTracedByName()
    {
        var tables = new TextTables().With("Localization/EN/Texts.protqrd", ("Greet", "Hi {name}, {other}"));
        var manager = new LocalizationManager(tables.Provider("Localization/Texts.qrd"), Language.ENGLISH);

        manager.Get("Greet", "name", "Bob");

        Assert.Contains(_console.Lines, l => l.Message.Contains("No replacement string found for: other"));
        Assert.Contains(_console.Lines, l => l.Message.Contains("Language set to ENGLISH"));
    }
}
