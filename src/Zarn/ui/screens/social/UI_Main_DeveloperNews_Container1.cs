/*
 * Hands a bound chat message to DeveloperNewsCards.Bind, which fills the card; a null element or
 * other data changes nothing.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>An item of the developers' news.</summary>
[QuorScriptClass]
public static class UI_Main_DeveloperNews_Container1
{
    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender != null && data is ChatMessageModel post) DeveloperNewsCards.Bind(sender, post);
    }
}
