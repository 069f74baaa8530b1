/*
 * Starts the message area at its top, records its initial position, and refreshes its scroll
 * content on each activation. An element that isn't a scroll area is ignored.
 */
using Framework.QuorScript;
using QuorWin;
using Vexel;

namespace Zarn.Screens;

/// <summary>A channel view's message area.</summary>
[QuorScriptClass]
public static class UI_GameChat_ChatChannel_Channel_ScrollArea
{
    public const string OriginPos = "originPos";

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element is not QRWScrollArea area) return;
        area.ScrollToTop();
        area.Set(OriginPos, new Vector2(area.X, area.Y));
    }

    public static void OnActivated(QRWElement? element, QRWContainer? window = null) =>
        (element as QRWScrollArea)?.UpdateScrollContent();
}
