/*
 * Steps the draft's bg2Color on a tap and brings the emblem, the button and the shape choices into
 * line with it. The colour is kept in the draft alone, so RefreshColor can paint the button the
 * same way at initialisation and after a tap.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>The second shape's colour: a tap steps to the palette's next one and redraws the shape choices.</summary>
[QuorScriptClass]
public static class UI_Main_ClubEditIcon_ClubJoin1_Container4_Container6
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) => RefreshColor(sender);

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        ClubModel draft = ClubForm.Draft();
        draft.bg2Color = ClubModel.GetNextColor(draft.bg2Color);
        draft.RefreshIcon();
        RefreshColor(sender);
        // The area is looked up by name; if it is not found, the colour change still stands and
        // only this redraw is skipped.
        if (ClubScreens.InRoot(sender, UI_Main_ClubEditIcon_ClubJoin1.Bg2Area) is QRWScrollArea area)
        {
            ClubManager.Instance.DrawAllBg2Icon(area);
        }
    }

    public static void RefreshColor(QRWElement? sender) => UIUtils.SetColor(sender, ClubForm.Draft().bg2Color);
}
