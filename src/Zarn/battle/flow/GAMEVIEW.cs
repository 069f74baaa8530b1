namespace Zarn.Battle;

/// <summary>The battle camera's view, announced by <see cref="GameplayManager.onGameViewChanged"/>.</summary>
public enum GAMEVIEW
{
    NONE = 0,
    INIT = 1,
    MAP_VIEW = 2,
    FP_VIEW = 3,
    TRANSITION = 4,
    DEATH_CAM = 5,
    INTRO = 6,
}
