using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;

namespace Zarn.Desktop;

/// <summary>
/// The --battle view: the arena's map view framing the whole fight, every unit under the computer. F follows the
/// next living unit of the local side in third person, and after the last of them returns to the map view; a
/// followed unit's death returns to it as well.
/// </summary>
internal sealed class BattleWatch : Behaviour
{
    public const KeyCode FollowKey = KeyCode.F;

    private Unit? _followed;

    protected override void Update()
    {
        if (GameplayManager.Instance is not { GameState: GAMESTATES.BATTLE } gameplay) return;
        if (_followed != null && (!_followed.alive || gameplay.controlledPlayer != _followed)) _followed = null;
        if (Input.GetKeyDown(FollowKey)) FollowNext(gameplay);
        // The battle hands the player a unit of its own once it begins: the watcher gives it back to the computer.
        else if (_followed == null && gameplay.controlledPlayer) BackToMap(gameplay);
    }

    // Animated, so the move into the unit that is still running is replaced rather than finished.
    private static void BackToMap(GameplayManager gameplay)
    {
        gameplay.StopControlCharacter();
        if (gameplay.mapView is { } mapView)
            gameplay.stage.MakeTransition(mapView, gameplay.mapViewPreset, GAMEVIEW.MAP_VIEW);
        HUDManager.Instance?.SetHUDForAutoMode(true);
    }

    private void FollowNext(GameplayManager gameplay)
    {
        _followed = NextUnit(_followed);
        if (_followed == null)
        {
            BackToMap(gameplay);
            return;
        }
        gameplay.useThirdPersonCamera = true;
        gameplay.SpectacteController(_followed);
    }

    private static Unit? NextUnit(Unit? after)
    {
        if (NetworkManager.Instance.localPlayerTeam is not { } team) return null;
        int start = after == null ? 0 : team.players.IndexOf(after) + 1;
        for (int i = start; i < team.players.Count; i++)
        {
            if (team.players[i] is { alive: true } unit) return unit;
        }
        return null;
    }
}
