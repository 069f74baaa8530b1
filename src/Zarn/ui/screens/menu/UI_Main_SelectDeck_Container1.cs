using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The deck page. Least form until the deck page lands: a title.</summary>
[QuorScriptClass]
public static class UI_Main_SelectDeck_Container1
{
    /// <summary>The pager brings the page into view.</summary>
    public static void OnRefocus(QRWElement? element) { }
}
