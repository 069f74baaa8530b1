using Framework.QuorScript;
using Online.Match;
using QuorWin;
using Zarn.Battle.Flow;

namespace Zarn.Screens;

/// <summary>
/// The home page's online battle button: it looks every 3 frames whether the relay client is in its lobby and
/// starts a ranked battle on a tap only then.
/// </summary>
[QuorScriptClass]
public static class UI_Main_BattleScreen_CanvasTest_OnlineContainer_OnlineButton
{
    public const int CheckFrames = 3;
    public const string NoConnectionMessage = "Please check your internet connection";

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element != null) Check(element);
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        if (element.Get("inLobby") is true && NetworkManager.Instance.StartBattle("Normal", null))
        {
            element.CallFunction("Validate", []);
            return;
        }
        if (element.FindChild("Message", true) is QRWLabel message) message.Text = NoConnectionMessage;
        element.Set("message", NoConnectionMessage);
    }

    // The check stops with the element.
    private static void Check(QRWElement element)
    {
        if (element.IsDestroyed) return;
        element.Set("inLobby", NetworkManager.Instance.isInLobby);
        ScriptUtils.CallDelayedFrames(CheckFrames, () => Check(element));
    }
}
