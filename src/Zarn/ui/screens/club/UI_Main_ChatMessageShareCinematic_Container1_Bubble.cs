using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The bubble of a row with a link: opens it.</summary>
[QuorScriptClass]
public static class UI_Main_ChatMessageShareCinematic_Container1_Bubble
{
    public static void OpenURL(QRWElement? sender, string? url) => ClubChatRows.OpenLink(url);
}
