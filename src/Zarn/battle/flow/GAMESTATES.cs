namespace Zarn.Battle;

/// <summary>The battle's state, announced by <see cref="GameplayManager.onGameStateChanged"/>.</summary>
public enum GAMESTATES
{
    NONE = 0,
    AWAKE = 1,
    START = 2,
    BATTLE = 3,
    PAUSE = 4,
    GAME_OVER = 5,
    LEVEL_IS_LOADED = 6,
    DEBRIEFING = 7,
    INTRO = 8,
}
