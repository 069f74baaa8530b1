/*
 * Binding registers the button with the club manager, while a tap checks the lobby state for
 * itself. In the lobby the club model creates the room; otherwise NoConnection shows a quick text
 * on the button and no room is made.
 */
using Framework.QuorScript;
using QuorWin;
using Online.Match;
using Zarn.Social.Clubs;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>Opens a friendly-duel room for the club while the relay client is in its lobby.</summary>
[QuorScriptClass]
public static class UI_Main_ClubChatMessageBar_Bottom1_DuelButton
{
    public const string NoConnectionText = "Please check your internet connection";

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data) =>
        ClubManager.Instance.RegisterDuelButton(sender);

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (!NetworkManager.Instance.isInLobby)
        {
            NoConnection(sender);
            return;
        }
        // With no club the tap passes silently, as the connection text covers only the lobby
        // check.
        ClubManager.Instance.clubModel?.CreatePrivateRoom();
    }

    public static void NoConnection(QRWElement? sender) =>
        GameInterface.Instance.DisplayQuickTextOnElement(sender, NoConnectionText, 0f, 0f);
}
