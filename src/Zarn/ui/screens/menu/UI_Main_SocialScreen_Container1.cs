using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The social page. Least form until the social screens land: a title.</summary>
[QuorScriptClass]
public static class UI_Main_SocialScreen_Container1
{
    /// <summary>The pager brings the page into view.</summary>
    public static void OnRefocus(QRWElement? element) { }
}
