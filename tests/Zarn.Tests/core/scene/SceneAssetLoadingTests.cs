/*
 * Loads scene assets from a temporary folder through AssetManager and checks when a scene's
 * callbacks run. The constructor writes the files, then configures and instantiates the manager,
 * which has to happen before a test loads anything. A test adds asset ids to the scene's Storage
 * and calls Initialize and InitializeFinished; stepping _host then delivers one callback per
 * priority batch and finally OnStart. The last test uses the manager directly to compile scripts.
 */
using System.Collections;
using Framework.AssetManagement;
using Framework.Core;
using Vexel;

namespace Zarn.Tests.core.scene;

/// <summary>Scene batches through the default loader: the asset manager's batch loading on a stepped engine.</summary>
public sealed class SceneAssetLoadingTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-scene-" + Guid.NewGuid().ToString("N"));
    private readonly string _root;

    public SceneAssetLoadingTests()
    {
        // Clears any loader set earlier, so the batches go through the default one.
        SceneStorage.Loader = null;
        _root = Path.Combine(_folder, "content");
        Directory.CreateDirectory(_root);
        File.WriteAllText(Path.Combine(_root, "hero.txt"), "hero!");
        File.WriteAllText(Path.Combine(_root, "music.txt"), "la");
        // Placed beside the content folder, so the file does exist and a refusal to load it comes
        // from its location.
        File.WriteAllText(Path.Combine(_folder, "outside.txt"), "no");
        AssetManager.Configure(_root, Path.Combine(_folder, "persistent"));
        AssetManager.Instantiate(AssetManager.CreateDefaultProcessors());
        // Keeps request timing out of the tests, so the steps decide when a batch arrives.
        WebRequestSettings.For(_host.Engine).RunInline = true;
    }

    public void Dispose()
    {
        // The engine goes first, so nothing in it still uses the files when the folder is deleted.
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void BatchesLoadInQueueOrderAndTheSceneStartsAfterTheLast()
    {
        var scene = new LoadedScene();
        // The number given here is the batch key; it has to match the value in an
        // AssetLoadCallback attribute on the scene for that method to be called.
        scene.Storage.AddAsset("hero.txt", (int)LoadPriority.High);
        scene.Storage.AddAsset("music.txt", (int)LoadPriority.VeryLow);
        scene.Storage.AddAsset("../outside.txt", (int)LoadPriority.VeryLow);

        scene.Initialize(null, null);
        scene.InitializeFinished();
        // Finishing the initialization calls nothing by itself; delivery needs a step.
        Assert.Empty(scene.Calls);

        _host.StepUntil(() => scene.Calls.Count == 1, "the first batch");
        Assert.Equal(new[] { "High hero.txt=hero!" }, scene.Calls);
        // The VeryLow batch is still to come, so the scene must not have started.
        Assert.Equal(0, scene.Starts);
        _host.StepUntil(() => scene.Starts == 1, "the scene to start");

        // An id reaching outside the content folder loads nothing.
        Assert.Equal(new[] { "High hero.txt=hero!", "VeryLow music.txt=la ../outside.txt=none" }, scene.Calls);
    }

    [Fact]
    public void DelayedCallbackRunsTheReadyCallbackOnceAtTheEndOfTheFrame()
    {
        var order = new List<string>();
        var scene = new LoadedScene();
        scene.Initialize(null, () => order.Add("ready"));
        var host = new GameObject("Host").AddComponent<Marker>();
        host.Late = () => order.Add("late-update");

        host.StartCoroutine(scene.DelayedCallback());
        // Starting the coroutine runs it up to its first yield, and the ready callback must not
        // fire in that part.
        Assert.Empty(order);
        _host.Step();
        host.StartCoroutine(scene.DelayedCallback());
        _host.Step();

        // In the first frame "ready" follows the late update. The second coroutine adds nothing,
        // because the callback has already been used.
        Assert.Equal(new[] { "late-update", "ready", "late-update" }, order);
    }

    [Fact]
    public void ScriptAssetsCompileAndOnlyTheMasterScriptMayDeclareGlobals()
    {
        File.WriteAllText(Path.Combine(_root, "a.qrs"), "global int score = 1;");
        File.WriteAllText(Path.Combine(_root, "Master.qrs"), "int local = 2;");
        var assets = AssetManager.Instance!;

        Assert.IsType<Framework.QuorScript.QuorScriptProgram>(assets.GetAsset("Master.qrs", processAsset: true));
        // Without processing the script is returned as the raw request and is not compiled, so its
        // global declaration goes unnoticed here.
        Assert.IsType<WebRequest>(assets.GetAsset("a.qrs", processAsset: false));
        // Drops the raw asset, so the next request for the same id loads and compiles it.
        assets.DestroyAsset("a.qrs");
        var error = Assert.ThrowsAny<Exception>(() => assets.GetAsset("a.qrs", processAsset: true));
        Assert.Contains("Cannot declare global variable", error.Message);
        // The folder and the letter case do not matter, but an extra extension after the name
        // rules a file out.
        Assert.True(ScriptProcessor.IsMasterScript("ui/MASTER.qrs"));
        Assert.False(ScriptProcessor.IsMasterScript("master.qrs.bak"));
    }

    private sealed class LoadedScene : LevelScene
    {
        /// <summary>
        /// One entry per batch callback, so the count is also the number of batches delivered.
        /// </summary>
        public List<string> Calls { get; } = new();

        public int Starts { get; private set; }

        public override void OnStart() => Starts++;

        [AssetLoadCallback((int)LoadPriority.High)]
        private void OnHigh(LoadAssetResult result) => Calls.Add("High " + Describe(result));

        [AssetLoadCallback((int)LoadPriority.VeryLow)]
        private void OnLow(LoadAssetResult result) => Calls.Add("VeryLow " + Describe(result));

        /// <summary>
        /// A refused asset is still listed among the ids of its batch, with null as its content,
        /// and shows up as "none".
        /// </summary>
        private static string Describe(LoadAssetResult result) => string.Join(" ", result.AssetsId.Select(
            id => id + "=" + (result.Get(id) ?? "none")));
    }

    private sealed class Marker : Behaviour
    {
        public Action? Late { get; set; }

        /// <summary>
        /// Gives the test a mark within the frame to compare the ready callback against.
        /// </summary>
        protected override void LateUpdate() => Late?.Invoke();
    }
}
