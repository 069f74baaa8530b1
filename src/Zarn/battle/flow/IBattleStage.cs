using Vexel;

namespace Zarn.Battle;

/// <summary>
/// What the battle manager asks of its neighbours: the battle camera, the arena, the teams, the match, the
/// sound and the screens. <see cref="BattleStage.Live"/> calls the live ones; a host may put a recording one in
/// its place. Screens are handled as opaque open windows (none when not open).
/// </summary>
public interface IBattleStage
{
    void SetCameraState(bool isActive);

    /// <summary>The camera jumps at once to the target with the preset and then shows the view.</summary>
    void InstantTransition(Transform target, string preset, GAMEVIEW view);

    /// <summary>The camera moves to the target with the preset's animated transition.</summary>
    void MakeTransition(Transform target, string preset, GAMEVIEW view);

    /// <summary>The camera moves to the target with the preset, shows the view, then runs onEnd.</summary>
    void MakeTransition(Transform target, string preset, GAMEVIEW view, Action onEnd);

    void SwitchSide(Level level, TEAM_SIDE side);

    void ResetLevel(Level level);

    void BattleIsOver(Team team);

    /// <summary>Resets the team: its object goes, and it leaves the registry once the destruction is done.</summary>
    void ResetTeam(Team team);

    /// <summary>The match manager ends the battle.</summary>
    void EndBattle();

    void PlaySound(string soundId);

    /// <summary>The open window with that id, or none.</summary>
    object? GetScreen(string screenName);

    void SetScreenVisible(object screen, bool visible);

    /// <summary>Calls a script function, without arguments, on the window's first child.</summary>
    void CallOnFirstChild(object screen, string functionName);

    /// <summary>Adds the window on top of the layer's screens.</summary>
    void AddScreen(string screenName, int layer);

    /// <summary>Closes the layer's screens, then adds the window.</summary>
    void OpenScreen(string screenName, int layer);

    void CloseScreen(string screenName);

    void CloseAll(IReadOnlyCollection<string> exceptions);
}
