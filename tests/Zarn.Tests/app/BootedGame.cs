using System.Reflection;
using Framework.AssetManagement.Patch;
using Framework.Core;
using Framework.QuorScript;
using Framework.Save;
using QuorData;
using QuorData.Scripts;
using Vexel;
using Zarn.App;
using Zarn.Battle;
using Zarn.Battle.Flow;
using Zarn.Game;
using Zarn.Social;

namespace Zarn.Tests.app;

/// <summary>
/// A headless engine over the built content whose boot scene creates <see cref="Main"/>, with the framework's
/// process-wide state cleared before and put back after. Only for tests of the console collection.
/// </summary>
internal sealed class BootedGame : IDisposable
{
    private readonly string _data;
    private readonly bool _ownsData;
    private readonly Func<IEnumerable<Type>> _previousLogicTypes = GameLogicProvider.TypeSource;

    /// <param name="dataFolder">A data folder kept after the game, for a second boot; a private one otherwise.</param>
    public BootedGame(string contentRoot, string? dataFolder = null)
    {
        _ownsData = dataFolder == null;
        _data = dataFolder ?? Path.Combine(Path.GetTempPath(), "zarn-main-" + Guid.NewGuid().ToString("N"));
        Log.ResetForTests();
        SystemCore.ResetForTests();
        PatchManager.Release();
        GameDataBroker.SetInstanceForTests(null);
        ScriptUtils.ResetForTests();
        // Only the program's own logics: the test assembly holds logics that need storages of their own.
        GameLogicProvider.TypeSource = () => typeof(Main).Assembly.GetTypes()
            .Where(t => typeof(IGameLogic).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false });
        SaveManager.Release();
        SaveManager.Instance.StorageTypes = () => typeof(Main).Assembly.GetTypes()
            .Where(t => typeof(SaveData).IsAssignableFrom(t));
        Host = new EngineHost(new EngineSettings
        {
            Application = new ApplicationSettings { StreamingAssetsPath = contentRoot, PersistentDataPath = _data },
        });
    }

    public EngineHost Host { get; }

    public Main? Main { get; private set; }

    public string DataFolder => _data;

    /// <summary>Loads the boot scene and steps until the start-up queue reached "CoreEnd".</summary>
    public Main Boot()
    {
        Vexel.SceneManager.RegisterScene("Boot", _ => new GameObject("Main").AddComponent<Main>());
        Vexel.SceneManager.LoadScene("Boot");
        Host.Step();
        Main = EngineObject.FindObjectOfType<Main>()!;
        Host.StepUntil(() => Main.Core is { IsInitialized: true }, "the start-up queue to reach CoreEnd");
        return Main;
    }

    /// <summary>The warning and error lines of the engine's console.</summary>
    public IEnumerable<string> Complaints => Host.Console.Lines
        .Where(l => l.Kind is not LogKind.Log).Select(l => l.Message);

    public void Dispose()
    {
        Host.Dispose();
        SystemCore.ResetForTests();
        PatchManager.Release();
        GameLogicProvider.Reset();
        GameLogicProvider.TypeSource = _previousLogicTypes;
        SaveManager.Release();
        GameDataBroker.SetInstanceForTests(null);
        ForgetBoundFiles();
        User.Instance = null;
        ModelShell.Reset();
        RecordScriptServices.Clear();
        ScriptUtils.ResetForTests();
        GameplayManager.classes.Clear();
        NetworkManager.ResetForTests();
        AIManager.ResetForTests();
        SocialManager.ResetForTests();
        Log.ResetForTests();
        if (_ownsData && Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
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
