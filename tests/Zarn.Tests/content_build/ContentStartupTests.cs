using System.Reflection;
using Framework.AssetManagement.Patch;
using Framework.Core;
using QuorData;
using Vexel;

namespace Zarn.Tests.content_build;

/// <summary>
/// The framework started over the shipped configuration and content, as the executable starts it. Replaces the
/// process's console, log, core, broker and bound data files, so one at a time, and puts them back.
/// </summary>
[Collection(ConsoleCollection.Name)]
public sealed class ContentStartupTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly ShippedContent _content;
    private readonly RecordingConsoleSink _console = new();
    private readonly string _persistent = Path.Combine(Path.GetTempPath(), "zarn-boot-" + Guid.NewGuid().ToString("N"));
    private readonly string _previousContentPath = PatchManager.ContentPath;

    public ContentStartupTests(ShippedContent content)
    {
        _content = content;
        Assert.True(content.Result.Succeeded, string.Join("\n", content.Result.Errors));
        Log.ResetForTests();
        EngineConsole.Sink = _console;
        SystemCore.ResetForTests();
        PatchManager.Release();
        GameDataBroker.SetInstanceForTests(null);
        GameLogicProvider.TypeSource = Array.Empty<Type>;
    }

    public void Dispose()
    {
        EngineConsole.Sink = null!;
        Log.ResetForTests();
        SystemCore.ResetForTests();
        PatchManager.Release();
        PatchManager.ContentPath = _previousContentPath;
        GameLogicProvider.Reset();
        GameDataBroker.SetInstanceForTests(null);
        ForgetBoundFiles();
        if (Directory.Exists(_persistent)) Directory.Delete(_persistent, true);
    }

    [Fact]
    public void StartupLoadsTheShippedContentQuietlyAndCountsEveryManager()
    {
        var core = FrameworkBoot.Boot(_content.OutputRoot, _persistent, 600);

        Assert.True(core.IsInitialized);
        // The one expected warning: a fresh install has no downloaded online configuration yet.
        Assert.Empty(_console.Lines
            .Where(line => line.Kind is LogKind.Warning or LogKind.Error)
            .Select(line => line.Message)
            .Where(message => !message.Contains("Could not file local copy of config.json", StringComparison.Ordinal)));
        var broker = GameDataBroker.Instance;
        Assert.Equal(DataManagerRegistry.Default.Types.Count, broker.Managers.Length);
        Assert.Contains(_console.Lines, line => line.Message.EndsWith("UnitDataManager: 9 records"));
        Assert.Contains(_console.Lines, line => line.Message.EndsWith("DonationDataManager: 0 records"));
        Assert.Equal(6, broker.GetManagerByName("ArenaDataManager")!.GetKeys().Count);
        Assert.Contains("Main", broker.GetManagerByName("GeneralDataManager")!.GetKeys());
    }

    // The configuration binds files per record type for the whole process; a later start must begin unbound.
    private static void ForgetBoundFiles()
    {
        foreach (var type in DataManagerRegistry.Default.Types)
        {
            var manager = type.BaseType;
            while (manager is { IsGenericType: false }) manager = manager.BaseType;
            manager?.GetMethod("ClearBoundFilesForTests", BindingFlags.NonPublic | BindingFlags.Static)!.Invoke(null, null);
        }
    }
}
