
namespace Zarn.Battle.Presentation;

public sealed partial class HUDManager
{
    /// <summary>Metres beyond which the death camera narrows to <see cref="DeathCamFarFieldOfView"/>.</summary>
    public const float DeathCamNarrowDistance = 10f;

    public const float DeathCamFarFieldOfView = 15f;

    /// <summary>The reaction to a new battle state: canvases off before the battle, the set-up at START, the
    /// wind-down at GAME_OVER; any other state changes nothing.</summary>
    public void OnGameStateChanged(GAMESTATES state) => _views.OnGameStateChanged(state);

    /// <summary>The reaction to a new view; outside BATTLE every view is handled as NONE.</summary>
    public void OnGameViewChanged(GAMEVIEW view) => _views.OnGameViewChanged(view);
}
