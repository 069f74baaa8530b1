using Framework.Core;
using QuorData;
using Vexel;
using Zarn.Battle;
using Zarn.Game;

namespace Zarn.App;

public sealed partial class Main
{
    /// <summary>The scenes "LoadLevel" loads additively, in order.</summary>
    public List<string> scenesToLoad { get; } = [BattleScene.Name];

    /// <summary>Set while the start-up queue is filled; "LoadLevel" loads scenes only then.</summary>
    public bool useBuildSceneFlow { get; private set; }

    // Before any tween exists: a thrown setter drops only its tween, and room is kept for the game's usual count.
    private static void PrepareTweens(Vexel.Tweening.TweenManager tweens)
    {
        tweens.Init(useSafeMode: true, Vexel.Tweening.TweenLogBehaviour.ErrorsOnly);
        tweens.SetTweensCapacity(100, 30);
    }

    private static void RegisterScenes()
    {
        BattleScene.Register();
        ArenaBackgroundScenes.Register();
    }

    /// <summary>The game's start-up tasks after the framework's: the battle scene, then the arena background.</summary>
    private void FillGameQueue(TaskQueue queue)
    {
        useBuildSceneFlow = true;
        queue.Enqueue(new SimpleTask("LoadLevel", LoadScenes));
        queue.Enqueue(new SimpleTask("LoadBackground", LoadBackground));
        queue.onQueueEnd += OnLoadingEnd;
    }

    private void LoadScenes()
    {
        if (!useBuildSceneFlow) return;
        foreach (string scene in scenesToLoad) Vexel.SceneManager.LoadScene(scene, LoadSceneMode.Additive);
    }

    private static void LoadBackground()
    {
        int trophies = User.Instance?.trophies ?? 0;
        string? name = ArenaDataManager.Instance?.GetArenaData(trophies)?.bgPrefab;
        if (GameplayManager.Instance is { } manager) manager.ChangeBackground(name, true);
        else Log.Error("No battle manager to load the arena background " + name);
    }

    // The arena and its background stay out of sight until a battle shows them.
    private static void OnLoadingEnd() => GameplayManager.Instance?.ToggleBackground(false);
}
