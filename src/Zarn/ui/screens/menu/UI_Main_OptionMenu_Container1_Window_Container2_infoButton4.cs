using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The support button: a draft of the support mail.</summary>
[QuorScriptClass]
public static class UI_Main_OptionMenu_Container1_Window_Container2_infoButton4
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        GameInterface.Instance.SendSupportEmail();
}
