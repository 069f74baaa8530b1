using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>A private message inside its mail card: the text as its sender typed it.</summary>
[QuorScriptClass]
public static class UI_Main_MailCardPrivateMessage_LeaderboardEntry1
{
    public const string Text = "Text";

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (data is MailModel mail) mail.ShowBody(sender?.FindChild(Text, true));
    }
}
