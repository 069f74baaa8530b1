using Online.Match;
using QuorData.Scripts;
using Zarn.Battle;
using Zarn.Battle.Flow;

namespace Zarn.App;

/// <summary>
/// What the battle records' scripts reach of the match and its battle: the current world's match manager, AI
/// manager and cheat switches, read at each call.
/// </summary>
public sealed class MatchScripts : IScriptMatch
{
    public int localPlayerSide => (int)NetworkManager.Instance.localPlayerSide;

    public IScriptWindowElement? cancelButton => NetworkManager.Instance.cancelButton;

    public void StartTimeOut(float seconds) => NetworkManager.Instance.StartTimeOut(seconds);

    public bool StartBattle(string refId, string? roomName) => NetworkManager.Instance.StartBattle(refId, roomName);

    public void AssignHumanBot(object? team) => Scripts.AIManager.Instance.AssignHumanBot(team as Team, null, true);

    public void SetNoScore(bool noScore) => Zarn.Debug.Options.Cheats.noScore = noScore;
}
