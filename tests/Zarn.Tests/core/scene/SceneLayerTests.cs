/*
 * Drives scene loading, entry and lookup through a loader that the tests complete by hand. The
 * constructor installs a fresh QueuedLoader in the static SceneStorage.Loader. A scene that loads
 * assets then puts its requests into that loader's list, and nothing completes until a test calls
 * Finish. Starting needs two things in these tests: InitializeFinished must be called, and any
 * outstanding batches must have come back. The nested scenes count OnStart calls and log their
 * callbacks, so a test can check both the order and the moment of each step.
 */
using Framework.Core;

namespace Zarn.Tests.core.scene;

public sealed class SceneLayerTests : IDisposable
{
    private readonly GameHost _game = new();
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so request indexes begin at 0 in
    /// each one.
    /// </summary>
    private readonly QueuedLoader _loader = new();

    public SceneLayerTests()
    {
        SceneStorage.Loader = _loader;
    }

    public void Dispose()
    {
        // The loader slot is static and outlives this instance, so it is emptied before the host
        // goes away.
        SceneStorage.Loader = null;
        _game.Dispose();
    }

    [Fact]
    public void ASceneWithoutAssetsFinishesLoadingDuringInitializeAndStartsOnItsOwnSignal()
    {
        var scene = new BareScene();

        scene.Initialize("data", null);
        Assert.Equal("data", scene.Data);
        Assert.Equal(0, scene.Starts);

        // With no assets nothing is pending, so this signal alone moves Starts from 0 to 1 and the
        // game to Playing.
        scene.InitializeFinished();

        Assert.Equal(1, scene.Starts);
        Assert.Equal(GameState.Playing, GameApplication.Instance.GameState);
    }

    [Fact]
    public void BatchesLoadInPriorityBatchesAndTheSceneStartsAfterTheLastOne()
    {
        var scene = new BatchedScene();
        scene.Storage.AddAsset("hero.png", 3);
        scene.Storage.AddAsset("music.ogg", 0);
        scene.Storage.AddAsset("sky.png", 3);

        scene.Initialize(null, null);
        scene.InitializeFinished();
        // Assets added as 3, 0, 3 become two requests: the priority 3 pair joined in the order
        // added, then the single priority 0 asset. Higher numbers go first, and both requests are
        // out before either finishes.
        Assert.Equal(new[] { "hero.png,sky.png@3", "music.ogg@0" }, _loader.Requests);
        Assert.Equal(0, scene.Starts);

        _loader.Finish(0, "high");
        Assert.Equal(new[] { "High:high" }, scene.Calls);
        Assert.Equal(0, scene.Starts);
        // The signal was given earlier, so the last outstanding batch is what triggers the start
        // here.
        _loader.Finish(1, "low");

        Assert.Equal(new[] { "High:high", "VeryLow:low" }, scene.Calls);
        Assert.Equal(1, scene.Starts);
    }

    [Fact]
    public void InitializeFinishedAloneDoesNotStartASceneStillLoading()
    {
        var scene = new BatchedScene();

        scene.Initialize(null, null);
        scene.InitializeFinished();

        Assert.Equal(0, scene.Starts);
        // No asset was added, yet two requests are expected, which matches the two callbacks
        // taking a LoadResult, at priorities 3 and 0.
        Assert.Equal(2, _loader.Requests.Count);
    }

    [Fact]
    public void EnterRunsItsHookThenTheReadyCallback()
    {
        var scene = new BareScene();
        var order = new List<string>();
        scene.Entered = () => order.Add("enter");

        // Enter is called without Initialize, so the value 5 can reach Data only through Enter
        // itself.
        scene.Enter(5, () => order.Add("ready"));

        Assert.Equal(new[] { "enter", "ready" }, order);
        Assert.Equal(5, scene.Data);
        Assert.False(scene.Exit("next"));
    }

    [Fact]
    public void SearchFilesMarkedScenesAndRejectsAnEmptyName()
    {
        SceneManager manager = SceneManager.Instance;
        Assert.Same(manager, SceneManager.Instance);

        // The lists deliberately mix kinds: BatchedScene has no Scene attribute and Splash is a
        // loading scene, and neither may make the search throw. Scenes are keyed by the
        // attribute's name, so BareScene is found under "Bare".
        manager.SearchScenes(new[] { typeof(BareScene), typeof(BatchedScene), typeof(Splash) });
        manager.SearchLoadingScenes(new[] { typeof(Splash), typeof(BareScene) });

        Assert.Equal(typeof(BareScene), manager.Scenes["Bare"]);
        Assert.Equal(typeof(Splash), manager.LoadingScenes["Splash"].Type);
        var error = Assert.Throws<InvalidOperationException>(() => manager.SearchScenes(new[] { typeof(Unnamed) }));
        Assert.Equal("Level Scene must have a name", error.Message);
    }

    [Scene(Name = "Bare")]
    private sealed class BareScene : LevelScene
    {
        public int Starts { get; private set; }

        public Action? Entered { get; set; }

        public override void OnStart() => Starts++;

        public override void OnEnter() => Entered?.Invoke();
    }

    private sealed class BatchedScene : LevelScene
    {
        public List<string> Calls { get; } = new();

        public int Starts { get; private set; }

        public override void OnStart() => Starts++;

        [AssetLoadCallback(3)]
        private void High(LoadResult result) => Calls.Add("High:" + result.Tag);

        [AssetLoadCallback(0)]
        private void VeryLow(LoadResult result) => Calls.Add("VeryLow:" + result.Tag);

        /// <summary>
        /// Takes a string where the loader's ResultType is LoadResult, so it must get neither a
        /// request at priority 1 nor a call.
        /// </summary>
        [AssetLoadCallback(1)]
        private void WrongShape(string text) => Calls.Add("never");
    }

    [Scene(Name = "")]
    private sealed class Unnamed : LevelScene
    {
    }

    [LoadingScene(Name = "Splash", AssetsFile = "splash.json")]
    private sealed class Splash : LoadingScene
    {
    }

    private sealed record LoadResult(string Tag);

    /// <summary>Batch loads that finish only when the test says so.</summary>
    private sealed class QueuedLoader : ISceneAssetLoader
    {
        /// <summary>
        /// Runs parallel to Requests: entry n is the callback for request n. Entries are not
        /// removed after finishing, so later indexes do not shift.
        /// </summary>
        private readonly List<Action<object?>> _pending = new();

        public List<string> Requests { get; } = new();

        public Type ResultType => typeof(LoadResult);

        public void GetAssetAsync(IReadOnlyList<string> ids, Action<object?> onLoaded, int priority)
        {
            // Gives a compact form to compare, for example "hero.png,sky.png@3" for two ids at
            // priority 3.
            Requests.Add(string.Join(",", ids) + "@" + priority);
            _pending.Add(onLoaded);
        }

        public void Finish(int index, string tag) => _pending[index](new LoadResult(tag));
    }
}
