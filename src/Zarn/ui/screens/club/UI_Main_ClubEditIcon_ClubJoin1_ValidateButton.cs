using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Back to the form, which finds the emblem in the draft.</summary>
[QuorScriptClass]
public static class UI_Main_ClubEditIcon_ClubJoin1_ValidateButton
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        ClubScreens.Show(ClubScreens.Create, null);
}
