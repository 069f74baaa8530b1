/*
 * Checks the messages that loading and looking up texts leave in the console. Each test builds a
 * LocalizationManager over in-memory tables, triggers one condition and searches the lines
 * recorded by the GameHost, which is created before the test body and disposed after it.
 */
using Framework.Localization;
using Vexel;

namespace Zarn.Tests.content.localization;

/// <summary>What the text tables log, read from the console of a world of its own.</summary>
public sealed class LocalizationLogTests : IDisposable
{
    private readonly GameHost _game = new();

    private RecordingConsoleSink _console => _game.Console;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ABrokenTableIsLoggedWithItsPath()
    {
        var tables = new TextTables().WithBytes("Localization/EN/Texts.protqrd", new byte[] { 0x0A, 0xFF, 0x01 });

        // The constructor already loads the starting language, so building the manager is enough
        // to log the error. The logged path includes the language folder.
        _ = new LocalizationManager(tables.Provider("Localization/Texts.qrd"), Language.ENGLISH);

        Assert.Contains(_console.Lines, l => l.Kind == LogKind.Error
            && l.Message.Contains("Text table Localization/EN/Texts.protqrd could not be decoded"));
    }

    [Fact]
    public void ALookupBeforeAnyTableIsSelectedLogsAndGivesTheKey()
    {
        // 42 has no language key, so no table gets selected and the lookup hands the key back.
        var manager = new LocalizationManager(new TextTables().Provider("Localization/Texts.qrd"), (Language)42);

        Assert.Equal("MainMenu.OK", manager.Get("MainMenu.OK"));
        Assert.Contains(_console.Lines, l => l.Kind == LogKind.Error && l.Message.Contains("No lang selected"));
    }

    [Fact]
    public void AnUnmatchedPlaceholderIsTracedByName()
    {
        var tables = new TextTables().With("Localization/EN/Texts.protqrd", ("Greet", "Hi {name}, {other}"));
        var manager = new LocalizationManager(tables.Provider("Localization/Texts.qrd"), Language.ENGLISH);

        // Only "name" is given a value, so {other} stays unmatched and is the name traced.
        manager.Get("Greet", "name", "Bob");

        Assert.Contains(_console.Lines, l => l.Message.Contains("No replacement string found for: other"));
        Assert.Contains(_console.Lines, l => l.Message.Contains("Language set to ENGLISH"));
    }
}
