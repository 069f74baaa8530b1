using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The private message from the leader's bar, not offered yet.</summary>
[QuorScriptClass]
public static class UI_Main_ProfileActionBarLeader_ActionBar1_SendPrivateMessage
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        GameInterface.Instance.DisplayQuickTextOnElement(element, ProfileScreens.ComingSoon, 0f, -100f);
}
