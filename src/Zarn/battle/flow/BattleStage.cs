using Framework.UI;
using QuorData;
using QuorWin;
using Vexel;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;

namespace Zarn.Battle;

/// <summary>The battle manager's neighbours as they live in the current world.</summary>
public sealed class BattleStage : IBattleStage
{
    /// <summary>The one live stage; it keeps no state.</summary>
    public static readonly BattleStage Live = new();

    private BattleStage()
    {
    }

    /// <summary>
    /// The battle camera on or off, and the menus' camera the other way: the one that is on owns the screen and
    /// the downscaler, which follows the main camera.
    /// </summary>
    public void SetCameraState(bool isActive)
    {
        CameraManager.Instance?.SetCameraState(isActive);
        if (Framework.Core.SystemCore.config.UICamera3D is { } menuCamera && menuCamera) menuCamera.enabled = !isActive;
    }

    public void InstantTransition(Transform target, string preset, GAMEVIEW view) =>
        CameraManager.Instance?.InstantTransition(target, preset, view);

    public void MakeTransition(Transform target, string preset, GAMEVIEW view) =>
        CameraManager.Instance?.MakeTransition(target, preset, view);

    public void MakeTransition(Transform target, string preset, GAMEVIEW view, Action onEnd) =>
        CameraManager.Instance?.MakeTransition(target, preset, view, onEnd);

    public void SwitchSide(Level level, TEAM_SIDE side) => level.SwitchSide(side);

    public void ResetLevel(Level level) => level.Reset();

    public void BattleIsOver(Team team) => team.BattleIsOver();

    public void ResetTeam(Team team) => team.Reset();

    public void EndBattle() => BattleMatch.Current.EndBattle();

    public void PlaySound(string soundId) => ModelShell.PlaySound(soundId, 0f);

    public object? GetScreen(string screenName) => UIManager.Get(screenName);

    public void SetScreenVisible(object screen, bool visible)
    {
        if (screen is QRWElement element) element.Visible = visible;
    }

    public void CallOnFirstChild(object screen, string functionName)
    {
        switch (screen)
        {
            case QRWElement { ChildrenCount: > 0 } element:
                element.FindChild(0)?.CallFunction(functionName, []);
                break;
        }
    }

    public void AddScreen(string screenName, int layer) => UIManager.AddScreen(screenName, layer);

    public void OpenScreen(string screenName, int layer) => UIManager.OpenScreen(screenName, layer);

    public void CloseScreen(string screenName) => UIManager.CloseScreen(screenName);

    public void CloseAll(IReadOnlyCollection<string> exceptions) => UIManager.CloseAll(exceptions.ToArray());
}
