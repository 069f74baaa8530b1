/*
 * Toggles the player's video broadcast from the feed's action bar. SocialManager's isBroadCasting
 * is the only state: each click reads it afresh to choose between stopping and starting, and the
 * button keeps no flag of its own.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>The broadcast button: starts or stops a broadcast; it reads "End" whether or not one runs.</summary>
[QuorScriptClass]
public static class UI_Main_NewsFeedActionBar_Container1_SendMessage1
{
    public const string Label = "End";
    public const string Sprite = "OrangeButton";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null) => RefreshState(sender);

    /// <summary>
    /// Label and sprite are constants and no broadcast state is read, so calling this again gives
    /// the same look.
    /// </summary>
    public static void RefreshState(QRWElement? sender)
    {
        if (sender == null) return;
        UIUtils.SetText(sender, (object)Label);
        UIUtils.SetSprite(sender, FeedPopUps.Atlas, Sprite);
    }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        SocialManager social = SocialManager.Instance;
        if (social.isBroadCasting) social.StopBroadCastingVideo();
        else social.StartBroadcastingVideo(sender);
        RefreshState(sender);
    }
}
