using Framework.Core;
using Framework.Save;
using Vexel;
using Zarn.App;

namespace Zarn.Tests.app;

/// <summary>
/// A headless engine over the built content, with its own game world, whose boot scene creates <see cref="Main"/>.
/// Everything the start-up makes lives in that world and goes with it.
/// </summary>
internal sealed class BootedGame : IDisposable
{
    private readonly string _data;
    private readonly bool _ownsData;

    /// <param name="dataFolder">A data folder kept after the game, for a second boot; a private one otherwise.</param>
    /// <param name="input">The pointer and keys the game reads; none by default.</param>
    /// <param name="render">The render back end, which gives the screen its size; none by default.</param>
    public BootedGame(string contentRoot, string? dataFolder = null, IInputBackend? input = null,
        IRenderBackend? render = null)
    {
        _ownsData = dataFolder == null;
        _data = dataFolder ?? Path.Combine(Path.GetTempPath(), "zarn-main-" + Guid.NewGuid().ToString("N"));
        Game = new GameHost(new EngineSettings
        {
            Input = input, Render = render,
            Application = new ApplicationSettings { StreamingAssetsPath = contentRoot, PersistentDataPath = _data },
        });
        // The services' identifiers as a configured installation has them, so a boot starts them without errors.
        MainConfigGame.UseSettings(Game.Host.Engine, static key => key switch
        {
            MainConfigGame.AnalyticsApiKeyKey => AnalyticsKey,
            MainConfigGame.AttributionAppTokenKey => AttributionAppToken,
            MainConfigGame.AttributionRevenueEventKey => AttributionRevenueToken,
            _ => Environment.GetEnvironmentVariable(key),
        });
        // Only the program's own logics and storages: the test assembly holds some that need storages of their own.
        GameLogicProvider.TypeSource = () => typeof(Main).Assembly.GetTypes()
            .Where(t => typeof(IGameLogic).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false });
        SaveManager.Instance.StorageTypes = () => typeof(Main).Assembly.GetTypes()
            .Where(t => typeof(SaveData).IsAssignableFrom(t));
    }

    public const string AnalyticsKey = "0123456789abcdef0123456789abcdef";
    public const string AttributionAppToken = "boottoken123";
    public const string AttributionRevenueToken = "revenu";

    public GameHost Game { get; }

    public EngineHost Host => Game.Host;

    public Main? Main { get; private set; }

    public string DataFolder => _data;

    /// <summary>
    /// Loads the boot scene and steps until the start-up queue reached "CoreEnd", or, with
    /// <paramref name="untilMenu"/>, until the game started. The start-up turns the framework log off; with
    /// <paramref name="traces"/> it is turned on again, for the tests that read its lines. <paramref name="scene"/>
    /// adds objects to the boot scene before the entry object.
    /// </summary>
    public Main Boot(bool traces = true, bool untilMenu = false, Action? scene = null)
    {
        Vexel.SceneManager.RegisterScene("Boot", _ =>
        {
            scene?.Invoke();
            new GameObject("Main").AddComponent<Main>();
        });
        Vexel.SceneManager.LoadScene("Boot");
        Host.Step();
        Main = EngineObject.FindObjectOfType<Main>()!;
        if (traces) Framework.Core.Log.Enabled = true;
        if (untilMenu) Host.StepUntil(() => Main.HasGameStarted, "the start-up queue to reach its end");
        else Host.StepUntil(() => Main.Core is { IsInitialized: true }, "the start-up queue to reach CoreEnd");
        return Main;
    }

    /// <summary>The warning and error lines of the engine's console.</summary>
    public IEnumerable<string> Complaints => Host.Console.Lines
        .Where(l => l.Kind is not LogKind.Log).Select(l => l.Message);

    public void Dispose()
    {
        Game.Dispose();
        if (_ownsData && Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }
}
