using Framework.UI;
using Framework.QuorScript;
using QuorWin;
using Zarn.Battle;

namespace Zarn.Screens;

/// <summary>
/// The intro screen "GameIntro": once shown it moves the intro camera on its own schedule (step 1, then step 2,
/// after which the battle starts); a tap skips the rest of the intro.
/// </summary>
[QuorScriptClass]
public static class UI_Main_GameIntro_Container1
{
    /// <summary>Seconds of game time from the screen's opening to the camera's step 1.</summary>
    public const float StepOneDelaySeconds = 1.5f;

    /// <summary>Seconds of game time from the screen's opening to the camera's step 2.</summary>
    public const float StepTwoDelaySeconds = 3f;

    public static void OnActivated(QRWElement? element, QRWContainer? window = null)
    {
        // Steps outside the intro do nothing, so a battle that ends early leaves these harmless.
        ScriptUtils.CallDelayed(StepOneDelaySeconds, static () => GameplayManager.Instance?.AnimateIntroView(1));
        ScriptUtils.CallDelayed(StepTwoDelaySeconds, static () => GameplayManager.Instance?.AnimateIntroView(2));
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (GameplayManager.Instance is not { GameState: GAMESTATES.INTRO } manager) return;
        UIManager.CloseScreen("GameIntro");
        manager.SkipIntro();
    }

    /// <summary>Starts the battle at once.</summary>
    public static void DirectStartGame(QRWElement? element)
    {
        if (GameplayManager.Instance is { GameState: GAMESTATES.INTRO } manager) manager.GameState = GAMESTATES.START;
    }
}
