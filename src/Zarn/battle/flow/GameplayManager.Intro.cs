using Vexel;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;

namespace Zarn.Battle;

public sealed partial class GameplayManager
{
    /// <summary>The camera preset of every intro move.</summary>
    public const string IntroPreset = "Intro";

    /// <summary>Game seconds from the intro's step 2 to <c>START</c>.</summary>
    public const float IntroStartDelaySeconds = 1.5f;

    /// <summary>
    /// One step of the intro camera show, 0 to 3; nothing outside <c>INTRO</c> or for another step. Step 0
    /// turns the intro pivot to the local side, jumps to the first target and opens the intro screen, which
    /// calls steps 1 and 2; step 2 starts the battle 1.5 s of game time later.
    /// </summary>
    public void AnimateIntroView(int step)
    {
        if (GameState != GAMESTATES.INTRO) return;
        switch (step)
        {
            case 0:
                TurnIntroPivot();
                Jump(introLookAtEnemyBaseStart);
                stage.AddScreen("GameIntro", BattleScreenLayer);
                break;
            case 1:
                Move(introLookAtEnemyBaseEnd);
                break;
            case 2:
                Move(introLookAtPlayerBaseStart);
                Later(IntroStartDelaySeconds, () => GameState = GAMESTATES.START);
                break;
            case 3:
                Move(introLookAtPlayerBaseEnd);
                break;
        }
    }

    /// <summary>Sets <c>START</c> on the next frame.</summary>
    public void SkipIntro() => NextFrame(() => GameState = GAMESTATES.START);

    /// <summary>Turns the map-view pivot (the parent of <see cref="mapView"/>) to the local side.</summary>
    public void SetMapViewForSide()
    {
        if (mapView?.parent is not { } pivot) return;
        Vector3 position = pivot.localPosition;
        var follower = pivot.GetComponent<RotateCameraWithAxis>();
        // The red side sees the arena mirrored: the pivot on the other side of the middle, turned half round.
        if (BattleMatch.Current.localPlayerSide == TEAM_SIDE.RED)
        {
            pivot.localEulerAngles = initMapViewPivotRotation + new Vector3(0f, 180f, 0f);
            pivot.localPosition = new Vector3(-Math.Abs(position.x), position.y, position.z);
            if (follower) follower!.targetRotation = pivot.localRotation;
            return;
        }
        pivot.localPosition = new Vector3(Math.Abs(position.x), position.y, position.z);
        pivot.localEulerAngles = initMapViewPivotRotation;
        if (follower) follower!.targetRotation = pivot.localRotation;
    }

    /// <summary>
    /// Turns the map-view pivot to the local side, then makes the camera jump to the map view with the given
    /// view; the jump is immediate whatever <paramref name="instant"/> says.
    /// </summary>
    public void TransitionToMapView(GAMEVIEW view, bool instant)
    {
        SetMapViewForSide();
        if (mapView) stage.InstantTransition(mapView!, mapViewPreset, view);
    }

    private void TurnIntroPivot()
    {
        if (!introPivot) return;
        switch (BattleMatch.Current.localPlayerSide)
        {
            case TEAM_SIDE.RED:
                introPivot!.localEulerAngles = initIntroPivotRotation + new Vector3(0f, 180f, 0f);
                break;
            case TEAM_SIDE.BLUE:
                introPivot!.localEulerAngles = initIntroPivotRotation;
                break;
        }
    }

    private void Jump(Transform? target)
    {
        if (target) stage.InstantTransition(target!, IntroPreset, GAMEVIEW.NONE);
    }

    private void Move(Transform? target)
    {
        if (target) stage.MakeTransition(target!, IntroPreset, GAMEVIEW.NONE);
    }
}
