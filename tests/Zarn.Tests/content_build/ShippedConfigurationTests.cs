/*
 * Parses the built corvantVexel.conf anew for each test and checks its data bindings from two
 * sides. The registry must take them without logging a warning or error, and the localization
 * provider must lead from them to English files that exist on disk. The compiled folder comes from
 * the shared ShippedContent fixture, while each test's own GameHost supplies the console the
 * assertions read.
 */
using Framework.Core;
using QuorData;
using Vexel;

namespace Zarn.Tests.content_build;

/// <summary>
/// The shipped "corvantVexel.conf" against the program's data managers, each test in a world of its own.
/// </summary>
public sealed class ShippedConfigurationTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly GameHost _game = new();
    private readonly SystemConfiguration _config;
    private readonly string _outputRoot;

    public ShippedConfigurationTests(ShippedContent content)
    {
        _outputRoot = content.OutputRoot;
        _config = SystemConfigurationReader.Parse(File.ReadAllText(Path.Combine(_outputRoot, "corvantVexel.conf")));
    }

    private RecordingConsoleSink _console => _game.Console;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryManagerIsBoundToAFileThatWasBuilt()
    {
        var bound = _config.QrdBindings.Select(b => b.StorageClass).ToList();

        DataManagerRegistry.Default.ApplyBindings(_config.QrdBindings);

        Assert.DoesNotContain(_console.Lines, line => line.Kind is LogKind.Warning or LogKind.Error);
        // LeaderBoardDataManager is the one type let off; another registered manager whose full
        // name has no binding fails here.
        var withFiles = DataManagerRegistry.Default.Types.Where(t => t.Name != "LeaderBoardDataManager");
        Assert.All(withFiles, type => Assert.Contains(type.FullName, bound));
        Assert.Contains(DataManagerRegistry.LocalizationBindingClass, bound);
    }

    [Fact]
    public void EnglishTableIsFoundWhereTheBindingLeadsTheProvider()
    {
        var tables = _config.QrdBindings.Single(b => b.StorageClass == DataManagerRegistry.LocalizationBindingClass);

        // The reader returns null for every path, since the test needs only the file names the
        // provider works out, not their bytes.
        var provider = new Framework.Localization.LocalizationProviderOptimized(_ => null);
        provider.Init(_config.QrdBindings);
        var english = provider.GetLanguageFiles("EN");

        Assert.All(english, file => Assert.True(File.Exists(Path.Combine(_outputRoot, file)), file));
        Assert.NotEmpty(tables.Files);
    }
}
