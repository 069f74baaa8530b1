using Framework.Core;
using Online.Legacy;
using QuorData;
using Zarn.Game;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>
/// What the mail test screen sends to the player himself: mails and penalty pushes addressed to his current or
/// his legacy profile id. A player not yet known to the backend has no id to write to: nothing is sent.
/// </summary>
public static class DebugTestMail
{
    public const string GiftTitle = "GIFT";
    public const string MissionTitle = "MISSION";
    public const string GiftText = "Here's a gift!";

    /// <summary>The player's profile id on the current backend.</summary>
    public static string? ProfileId() => ClubManager.OwnProfileId();

    /// <summary>The player's profile id on the legacy backend.</summary>
    public static string? LegacyProfileId() => OnlineBehaviour.Instance?.Get<LoginService>()?.ProfileId;

    /// <summary>The player's own picture, which the test mails carry.</summary>
    public static string? Picture() => SocialManager.Instance.profilePictureURL;

    /// <summary>A loot of the rewards in order.</summary>
    public static LootData Loot(params (CurrencyType Type, int Quantity)[] rewards) =>
        new() { rewards = rewards.Select(static r => new RewardData(r.Type, r.Quantity)).ToList() };

    public static void Send(
        string? to,
        string? sender,
        MailType type,
        string title,
        string message,
        object? payload,
        string? picture,
        int validityInSeconds)
    {
        if (string.IsNullOrEmpty(to))
        {
            Log.Warning("Debug mail: the player has no profile id yet");
            return;
        }
        SocialManager.Instance.SendMailTo(to, sender, type, title, message, payload, picture, validityInSeconds);
    }

    public static void Penalty(string? to, PenaltyType type, int value, string message)
    {
        if (string.IsNullOrEmpty(to))
        {
            Log.Warning("Debug penalty: no profile id to send it to");
            return;
        }
        SocialManager.Instance.SendPenalty(to, type, value, message);
    }
}
