/*
 * Randomises the draft's emblem in place; RefreshIcon comes second so that it works from the new
 * values.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A random emblem for the draft.</summary>
[QuorScriptClass]
public static class UI_Main_ClubEditIcon_ClubJoin1_RandomButton
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        var draft = ClubForm.Draft();
        draft.RandomizeIcon();
        draft.RefreshIcon();
    }
}
