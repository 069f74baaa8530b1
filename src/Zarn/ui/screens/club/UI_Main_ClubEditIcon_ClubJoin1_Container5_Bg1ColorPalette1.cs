/*
 * Steps the draft's bg1Color on a tap, then refreshes the emblem and paints the button from the
 * draft.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>The first shape's colour: a tap steps to the palette's next colour.</summary>
[QuorScriptClass]
public static class UI_Main_ClubEditIcon_ClubJoin1_Container5_Bg1ColorPalette1
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) => RefreshColor(sender);

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        ClubModel draft = ClubForm.Draft();
        // Stored before both refreshes, since RefreshColor reads the colour back from the draft
        // and would otherwise paint the previous one.
        draft.bg1Color = ClubModel.GetNextColor(draft.bg1Color);
        draft.RefreshIcon();
        RefreshColor(sender);
    }

    public static void RefreshColor(QRWElement? sender) => UIUtils.SetColor(sender, ClubForm.Draft().bg1Color);
}
