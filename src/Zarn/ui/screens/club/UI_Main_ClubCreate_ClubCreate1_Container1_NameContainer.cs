using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The name's container: it draws the eye first while a club is being founded.</summary>
[QuorScriptClass]
public static class UI_Main_ClubCreate_ClubCreate1_Container1_NameContainer
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null)
    {
        if (!ClubForm.IsEditing()) ClubForm.Pulse(sender, ClubForm.GuideColor);
    }
}
