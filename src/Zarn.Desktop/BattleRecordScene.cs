using Framework.Core;
using Scripts;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;

namespace Zarn.Desktop;

/// <summary>
/// The battle of a battle record (--battle ID), started once the ordinary start-up has ended: boot, splash and main
/// menu, then the battle asked of the match manager as the menu's buttons ask for one. The intro is skipped and the
/// player watches in auto mode, so both sides' units fight under the computer until the points decide.
/// </summary>
public static class BattleRecordScene
{
    /// <summary>Starts the battle of that record in the frame the main menu opens.</summary>
    internal static void StartAtMenu(StartUpWatch watch, string battleId) => watch.AtMenu += () => Start(battleId);

    private static void Start(string battleId)
    {
        if (GameplayManager.Instance is not { } gameplay)
        {
            Quit($"No battle scene was loaded to start '{battleId}' in.");
            return;
        }
        gameplay.enemyColor = BattleScene.OutlineColour;
        gameplay.isInAutoMode = true;
        FrameWholeArena(gameplay);
        if (HUDManager.Instance == null) new GameObject("HUD").AddComponent<HUDManager>();
        if (GameLogicProvider.Instance.GetLogic<AIManager>() == null)
        {
            var ai = new AIManager();
            GameLogicProvider.Instance.Install(ai);
            ai.Initialize();
        }
        GameplayManager.onGameStateChanged += SkipIntro;
        var watch = new GameObject(nameof(BattleWatch));
        watch.AddComponent<BattleWatch>();
        watch.AddComponent<WorldHealthBars>();
        // At this distance the map view's unit icons would cover the fight; the world's bars stand in for them.
        if (HUDManager.Instance?.mapIconContainer is { } icons) icons.gameObject.SetActive(false);
        if (!NetworkManager.Instance.StartBattle(battleId, null))
            Quit($"No battle record '{battleId}' can be started offline.");
    }

    // The map view from behind the blue side, far enough back that the whole field and both bases are in sight.
    private static void FrameWholeArena(GameplayManager gameplay)
    {
        if (gameplay.mapView is not { } view) return;
        view.position = BattleScene.FramingPosition;
        view.LookAt(BattleScene.FramingTarget);
    }

    private static void Quit(string message)
    {
        Console.Error.WriteLine(message);
        Application.Quit();
    }

    private static void SkipIntro(GAMESTATES state)
    {
        if (state == GAMESTATES.INTRO) GameplayManager.Instance?.SkipIntro();
    }
}
