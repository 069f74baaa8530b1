using Framework.QuorScript;
using Online.Match;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The matchmaking status: whether the relay client has joined a room, rewritten every frame while shown.</summary>
[QuorScriptClass]
public static class UI_Main_BattleScreen_CanvasTest_OnlineContainer_StatusLabel
{
    public const string InRoomText = "Searching for opponent";
    public const string WaitingText = "...";
    public const string RunningKey = "refreshing";

    public static void OnInit(QRWElement? element, QRWContainer? window = null) { }

    /// <summary>Starts the rewrite loop unless one runs; it ends once the label is hidden.</summary>
    public static void StartRefresh(QRWElement? element)
    {
        if (element == null || element.Get(RunningKey) is true) return;
        element.Set(RunningKey, true);
        Refresh(element);
    }

    public static void Refresh(QRWElement? element)
    {
        if (element == null) return;
        if (!element.Visible || element.IsDestroyed)
        {
            element.Set(RunningKey, false);
            return;
        }
        UIUtils.SetText(element, (object)(NetworkManager.Instance.relay is { InRoom: true } ? InRoomText : WaitingText));
        ScriptUtils.CallNextFrame(element, nameof(Refresh), []);
    }
}
