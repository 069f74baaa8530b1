using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Likes the shared deck; the count shows the like at once.</summary>
[QuorScriptClass]
public static class UI_Main_ChatShareDeck_Container1_BG_LikeButton
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender == null || ClubChatRows.MessageOf(sender) is not { } message) return;
        QRWElement? row = Row(sender);
        message.LikeMessage();
        row?.Set(UI_Main_ChatShareDeck_Container1.LikeKey, 1);
        UI_Main_ChatShareDeck_Container1.RefreshLike(row);
        sender.Visible = false;
        if (row != null) ClubChatRows.SetVisible(row, UI_Main_ChatShareDeck_Container1.TotalLike, true);
    }

    /// <summary>The row: the nearest ancestor bound to the button's message.</summary>
    public static QRWElement? Row(QRWElement button)
    {
        for (QRWElement? at = button.Parent; at != null; at = at.Parent)
        {
            if (ReferenceEquals(at.DataContext, button.DataContext)) return at;
        }
        return null;
    }
}
