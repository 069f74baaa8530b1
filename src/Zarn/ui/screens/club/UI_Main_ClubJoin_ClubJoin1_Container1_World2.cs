using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The name search: clubs whose name begins with the typed text, in any country; the zone stays.</summary>
[QuorScriptClass]
public static class UI_Main_ClubJoin_ClubJoin1_Container1_World2
{
    public const string SearchField = "SearchField";

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        string? text = (ClubScreens.InRoot(sender, SearchField) as QRWEditText)?.Text;
        UI_Main_ClubJoin_ClubJoin1.Fill(sender, string.IsNullOrEmpty(text) ? null : text.ToLowerInvariant(), null);
    }
}
