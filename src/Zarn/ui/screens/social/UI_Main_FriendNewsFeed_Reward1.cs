using Framework.Core;
using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>
/// The friends' news feed page: bound with nothing, the feed with the action bar first; bound with a profile
/// id, that player's posts only ("devnews" for the developers' news). The list is the social manager's to fill.
/// </summary>
[QuorScriptClass]
public static class UI_Main_FriendNewsFeed_Reward1
{
    public const string ScoreZone = "ScoreZone";

    /// <summary>Elements asked to refresh with the page; emptied at each open and never filled.</summary>
    public static List<QRWElement> zoneButton = new();

    public static void OnInit(QRWElement? sender, QRWContainer? window = null)
    {
        zoneButton = new List<QRWElement>();
        sender?.CallFunction(nameof(UpdateState), []);
    }

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        QRWElement? zone = FeedCards.Find(sender, ScoreZone);
        if (data is string author) SocialManager.Instance.RegisterNewsFeedZoneForUserID(zone, author);
        else if (data == null) SocialManager.Instance.RegisterNewsFeedZone(zone);
    }

    public static void UpdateState(QRWElement? sender) => Refresh(zoneButton);

    internal static void Refresh(List<QRWElement> elements)
    {
        Log.Trace("UpdateState on button");
        foreach (QRWElement element in elements) element.CallFunction(nameof(UpdateState), []);
    }
}
