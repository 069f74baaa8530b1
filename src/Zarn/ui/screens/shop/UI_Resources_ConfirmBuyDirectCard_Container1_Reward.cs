using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The buy zone pops in from 0.8 of its size, with the pop's sound.</summary>
[QuorScriptClass]
public static class UI_Resources_ConfirmBuyDirectCard_Container1_Reward
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) =>
        GameInterface.Instance.MakeElementPop(element, 0f, 0.8f);
}
