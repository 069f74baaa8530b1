using Framework.Core;
using QuorData;
using Vexel;
using Zarn.Battle;
using Zarn.Game;

namespace Zarn.App;

public sealed partial class Main
{
    /// <summary>The scenes "LoadLevel" loads additively, in order.</summary>
    public List<string> scenesToLoad { get; } = [BattleScene.Name, Zarn.Battle.Content.ArenaBuilder.SceneName];

    /// <summary>Set while the start-up queue is filled; "LoadLevel" loads scenes only then.</summary>
    public bool useBuildSceneFlow { get; private set; }

    private static void RegisterScenes()
    {
        BattleScene.Register();
        Zarn.Battle.Content.ArenaBuilder.Register();
        ArenaBackgroundScenes.Register();
    }

    private void LoadScenes()
    {
        if (!useBuildSceneFlow) return;
        foreach (string scene in scenesToLoad) Vexel.SceneManager.LoadScene(scene, LoadSceneMode.Additive);
        // With the battle scene: the match manager connects once its arena announces itself.
        RelayStartUp.Attach(Engine, SystemCore.config.Relay);
    }

    private static void LoadBackground()
    {
        int trophies = User.Instance?.trophies ?? 0;
        string? name = ArenaDataManager.Instance?.GetArenaData(trophies)?.bgPrefab;
        if (GameplayManager.Instance is { } manager) manager.ChangeBackground(name, true);
        else Log.Error("No battle manager to load the arena background " + name);
    }

    // The arena and its background stay out of sight until a battle shows them.
    private static void HideBattle() => GameplayManager.Instance?.ToggleBackground(false);
}
