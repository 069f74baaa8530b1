using System.Reflection;
using Framework.AssetManagement.Patch;
using Framework.Core;
using Framework.Save;
using QuorData;
using Vexel;
using Zarn.App;
using Zarn.Tests.content_build;

namespace Zarn.Tests.app;

/// <summary>The entry component boots the framework from the built content on a headless engine.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class MainTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "zarn-main-" + Guid.NewGuid().ToString("N"));
    private readonly EngineHost _host;
    private readonly Func<IEnumerable<Type>> _previousLogicTypes = GameLogicProvider.TypeSource;

    public MainTests(ShippedContent content)
    {
        Log.ResetForTests();
        SystemCore.ResetForTests();
        PatchManager.Release();
        GameDataBroker.SetInstanceForTests(null);
        // Only the program's own logics: the test assembly holds logics that need storages of their own.
        GameLogicProvider.TypeSource = () => typeof(Main).Assembly.GetTypes()
            .Where(t => typeof(IGameLogic).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false });
        _host = new EngineHost(new EngineSettings
        {
            Application = new ApplicationSettings
            {
                StreamingAssetsPath = content.OutputRoot,
                PersistentDataPath = _data,
            },
        });
    }

    public void Dispose()
    {
        _host.Dispose();
        SystemCore.ResetForTests();
        PatchManager.Release();
        GameLogicProvider.Reset();
        GameLogicProvider.TypeSource = _previousLogicTypes;
        SaveManager.Release();
        GameDataBroker.SetInstanceForTests(null);
        ForgetBoundFiles();
        Log.ResetForTests();
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void TheBootSceneEntryRunsTheStartUpToCoreEndOnTheKeptMainObject()
    {
        Vexel.SceneManager.RegisterScene("Boot", _ => new GameObject("Main").AddComponent<Main>());
        Vexel.SceneManager.LoadScene("Boot");
        _host.Step();
        var main = EngineObject.FindObjectOfType<Main>()!;
        Assert.NotNull(main.Core);

        _host.StepUntil(() => main.Core!.IsInitialized, "the start-up queue to reach CoreEnd");

        Assert.Same(main.gameObject, SystemCore.Updater!.gameObject);
        Assert.True(main.gameObject.IsKeptAcrossLoads);
        Assert.Same(main.gameObject, Finger.Instance!.gameObject);
        Assert.NotEmpty(GameDataBroker.Instance.Managers);
        Assert.Contains(GameDataBroker.Instance.Managers,
            m => m.GetData() is System.Collections.ICollection { Count: > 0 });
        Assert.Empty(_host.Errors);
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
