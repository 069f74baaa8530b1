using System.Reflection;
using Framework.Core;
using QuorData;
using Vexel;

namespace Zarn.Tests.content_build;

/// <summary>
/// The shipped "corvantVexel.conf" against the program's data managers. Binding files is process-wide state, so
/// one at a time, and the bound files are forgotten again.
/// </summary>
[Collection(ConsoleCollection.Name)]
public sealed class ShippedConfigurationTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly RecordingConsoleSink _console = new();
    private readonly SystemConfiguration _config;
    private readonly string _outputRoot;

    public ShippedConfigurationTests(ShippedContent content)
    {
        _outputRoot = content.OutputRoot;
        _config = SystemConfigurationReader.Parse(File.ReadAllText(Path.Combine(_outputRoot, "corvantVexel.conf")));
        EngineConsole.Sink = _console;
    }

    public void Dispose()
    {
        EngineConsole.Sink = null!;
        ForgetBoundFiles();
    }

    [Fact]
    public void EveryManagerIsBoundToAFileThatWasBuilt()
    {
        var bound = _config.QrdBindings.Select(b => b.StorageClass).ToList();

        DataManagerRegistry.Default.ApplyBindings(_config.QrdBindings);

        Assert.DoesNotContain(_console.Lines, line => line.Kind is LogKind.Warning or LogKind.Error);
        var withFiles = DataManagerRegistry.Default.Types.Where(t => t.Name != "LeaderBoardDataManager");
        Assert.All(withFiles, type => Assert.Contains(type.FullName, bound));
        Assert.Contains(DataManagerRegistry.LocalizationBindingClass, bound);
    }

    [Fact]
    public void EnglishTableIsFoundWhereTheBindingLeadsTheProvider()
    {
        var tables = _config.QrdBindings.Single(b => b.StorageClass == DataManagerRegistry.LocalizationBindingClass);

        var provider = new Framework.Localization.LocalizationProviderOptimized(_ => null);
        provider.Init(_config.QrdBindings);
        var english = provider.GetLanguageFiles("EN");

        Assert.All(english, file => Assert.True(File.Exists(Path.Combine(_outputRoot, file)), file));
        Assert.NotEmpty(tables.Files);
    }

    private static void ForgetBoundFiles()
    {
        foreach (var type in DataManagerRegistry.Default.Types)
        {
            var manager = type.BaseType;
            while (manager is { IsGenericType: false }) manager = manager.BaseType;
            const BindingFlags flags = BindingFlags.NonPublic | BindingFlags.Static;
            manager?.GetMethod("ClearBoundFilesForTests", flags)!.Invoke(null, null);
        }
    }
}
