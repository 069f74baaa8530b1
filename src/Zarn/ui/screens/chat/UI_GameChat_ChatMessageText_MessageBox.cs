using Framework.QuorScript;
using QuorWin;
using Zarn.Social;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>A text message's bubble: the player's own on the right in light blue, others' on the left.</summary>
[QuorScriptClass]
public static class UI_GameChat_ChatMessageText_MessageBox
{
    public const string SenderName = "SenderName";
    public const string Message = "Message";
    public const string DuelButton = "DuelButton";
    public const string OwnSender = "You";
    public const float SideX = 180f;
    public const float PaddingHeight = 100f;

    public static void OnInit(QRWElement? element, QRWContainer? window = null) { }

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not LiveChatMessageModel message) return;
        QRWElement? sender = element.FindChild(SenderName, true), text = element.FindChild(Message, true);
        bool own = message.isMine;
        UIUtils.SetColor(element, own ? "6BD4FF" : "006080");
        if (!own) UIUtils.SetColor(sender, "70C4FF");
        if (text != null) UIUtils.SetTextColor(text, own ? "2E6A9C" : "FFFFFF");
        // The sender's id and the text are another player's, shown as typed.
        UIUtils.SetForeignText(sender, (own ? OwnSender : message.senderId) + ":");
        UIUtils.SetForeignText(text, message.data.AsText);
        UIUtils.SetX(element, own ? SideX : -SideX);
        if (text is QRWLabel label)
        {
            float height = TextHeight(label);
            UIUtils.SetHeight(label, height);
            UIUtils.SetHeight(element, height + PaddingHeight);
        }
        element.FindChild(DuelButton, true)?.BindData(message);
    }

    // The laid-out height of the label's text, in layout units.
    private static float TextHeight(QRWLabel label)
    {
        float height = 0f;
        foreach (Vexel.UI.UILabel widget in label.labelsComponent)
        {
            widget.ProcessText();
            height += widget.textHeight;
        }
        return height;
    }
}
