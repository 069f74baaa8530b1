using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The title's icon: in an editor build, withdraws the item.</summary>
[QuorScriptClass]
public static class UI_Main_DeveloperNewsVideo_Container1_TitleBG1_Icon1
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null) => DeveloperNewsCards.Remove(sender);
}
