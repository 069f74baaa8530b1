using Vexel;
using Zarn.Battle.Flow;

namespace Zarn.Battle.Presentation;

public sealed partial class HUDManager
{
    /// <summary>The name of the object holding the ability button.</summary>
    public const string AbilityPanelName = "AbilityPanel";

    /// <summary>The pause button shows only in battles other than the tutorial and the two normal kinds.</summary>
    public void CustomizeUIForGameType() => _controls.CustomizeUIForGameType();

    /// <summary>Shows and hides the named controls by the player's practice count and interface leanness.</summary>
    public void CustomizeUIForTutorial() => _controls.CustomizeUIForTutorial();

    /// <summary>Binds every objective icon again, so it marks attack or defend for the local side, and turns the
    /// mini-map so the local side's half is at the bottom and the other side's ahead, above it.</summary>
    public void CustomizeUIForSide(TEAM_SIDE side) => _miniMap.CustomizeUIForSide(side);

    /// <summary>
    /// Starts the slow motion of the battle's end through the shared owner, and the "Defeat" camera preset.
    /// </summary>
    public void FinalSlowMo()
    {
        // The damage vignette ends with the fight: the end's preset gives the vignette from here on.
        _health.StopVignette();
        SlowMotion.For(Engine).Begin();
        CameraManager? camera = CameraManager.Instance;
        if (camera) camera!.ApplyPreset("Defeat");
    }

    /// <summary>The pause button ends the battle at once: RED wins with more points, BLUE otherwise.</summary>
    public void PauseGame()
    {
        int red = gameplayManager?.GetTeamBySide(TEAM_SIDE.RED) is { } r && r ? r.GetHP() : 0;
        int blue = gameplayManager?.GetTeamBySide(TEAM_SIDE.BLUE) is { } b && b ? b.GetHP() : 0;
        BattleMatch.Current.matchView?.RPC("GameOverRPC", red > blue ? TEAM_SIDE.RED : TEAM_SIDE.BLUE);
    }

    public void ToggleAutoMode() => gameplayManager?.ToggleAutoMode();

    public void ToggleCameraMode() => gameplayManager?.ToggleCameraMode();

    /// <summary>Bound to the special-power button; it does nothing.</summary>
    public void LaunchSpecialPower()
    {
    }

    /// <summary>The first clip of <see cref="UIAnimations"/> with that name, or null.</summary>
    public AnimationClip? GetAnimationClip(string name) => _clips.GetAnimationClip(name);

    /// <summary>Plays the named clip on the element's object and returns its clip component; null for an element
    /// without one.</summary>
    public ClipAnimation? PlayAnimation(QuorWin.QRWElement element, string name)
        => element.UIGameObject is { } go && go ? PlayAnimation(go, name) : null;

    /// <summary>Stops the element's clip and shows the named clip's first frame.</summary>
    public void StopAnimation(QuorWin.QRWElement element, string name)
    {
        if (element.UIGameObject is { } go && go) StopAnimation(go, name);
    }

    /// <summary>Plays the named clip on the object and returns its clip component.</summary>
    public ClipAnimation PlayAnimation(GameObject target, string name) => _clips.PlayAnimation(target, name);

    /// <summary>Stops the object's clip and shows the named clip's first frame.</summary>
    public void StopAnimation(GameObject target, string name) => _clips.StopAnimation(target, name);
}
