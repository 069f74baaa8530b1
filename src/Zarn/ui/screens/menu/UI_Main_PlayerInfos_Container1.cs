using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The profile page, also opened as a screen of its own. Least form until the profile screens land: a title.</summary>
[QuorScriptClass]
public static class UI_Main_PlayerInfos_Container1
{
    /// <summary>The pager brings the page into view.</summary>
    public static void OnRefocus(QRWElement? element) { }
}
