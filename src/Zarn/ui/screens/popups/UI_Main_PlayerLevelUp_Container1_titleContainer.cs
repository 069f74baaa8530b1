using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The level-up's title group, rising in yellow sparks.</summary>
[QuorScriptClass]
public static class UI_Main_PlayerLevelUp_Container1_titleContainer
{
    public static void OnInit(QRWElement? sender, QRWContainer? window) =>
        GameInterface.Instance.AddParticles(sender, "FFFF00", "flyUpSlow", null, null, null);
}
