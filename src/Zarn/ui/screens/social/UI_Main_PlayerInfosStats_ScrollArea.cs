using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The own profile's statistics page "PlayerInfosStats": it opens at the top.</summary>
[QuorScriptClass]
public static class UI_Main_PlayerInfosStats_ScrollArea
{
    public const string Window = "PlayerInfosStats";

    public static void OnInit(QRWElement? element, QRWContainer? window = null) =>
        (element as QRWScrollArea)?.ScrollToTop();
}
