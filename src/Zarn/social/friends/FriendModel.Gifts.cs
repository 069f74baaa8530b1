using Framework.Core;
using QuorData;
using QuorWin;
using Zarn.Game;

namespace Zarn.Social;

// Daily gifts with a social-network friend, and the card showing the friend.
public sealed partial class FriendModel
{
    /// <summary>While today's sent gifts are under the limit and none went to this friend; true with no list.</summary>
    public bool CanSendGift()
    {
        SocialManager social = SocialManager.Instance;
        return social.giftSentToday is not { } sent
            || (SocialManager.CheckListForDuplicate(sent, this) == null && sent.Count < social.maxGiftSent);
    }

    /// <summary>While today's asked gifts are under the limit and none was asked of this friend; true with no list.
    /// </summary>
    public bool CanAskGift()
    {
        SocialManager social = SocialManager.Instance;
        return social.giftAskedToday is not { } asked
            || (SocialManager.CheckListForDuplicate(asked, this) == null && asked.Count < social.maxGiftAsked);
    }

    /// <summary>The reward a gift from a friend gives; none before the general game data are loaded.</summary>
    public RewardData? GetGiftReward() => GeneralGameDataManager.Main?.facebookInviteReward;

    /// <summary>
    /// Takes the waiting gift: the day it was collected is remembered, the whole reward is credited, flying from
    /// <paramref name="sender"/>, and the friend's card is drawn again.
    /// </summary>
    public void CollectGift(QRWElement? sender)
    {
        hasSentYouAGift = false;
        lastGiftSentDate = User.Now();
        if (GetGiftReward() is { } reward) new RewardDataModel(reward).Collect(1f, sender);
        RefreshCard();
    }

    /// <summary>Whether a gift, a gift request or a referral gift from this friend waits.</summary>
    public bool ShouldBeNotify() => hasRequestedAGift || hasSentYouAGift || hasSentYouReferralGift;

    /// <summary>The list card now showing this friend.</summary>
    public void SetCard(QRWElement? card) => assignCard = card;

    /// <summary>Binds the friend's card to the friend again while the card lives.</summary>
    public void RefreshCard()
    {
        if (assignCard is { IsDestroyed: false } card) card.BindData(this);
    }
}
