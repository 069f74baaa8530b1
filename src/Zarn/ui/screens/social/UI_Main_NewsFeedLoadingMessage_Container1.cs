using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The placeholder shown while the feed is empty: its text and picture boxes pulse without end.</summary>
[QuorScriptClass]
public static class UI_Main_NewsFeedLoadingMessage_Container1
{
    public const string PulseColor = "EEEEEE";
    public const float PulseSeconds = 1f;

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        GameInterface ui = GameInterface.Instance;
        ui.PulseToColor(FeedCards.Find(sender, "TextContainer"), PulseSeconds, PulseColor, 0f);
        ui.PulseToColor(FeedCards.Find(sender, "ProfileContainer"), PulseSeconds, PulseColor, 0f);
    }
}
