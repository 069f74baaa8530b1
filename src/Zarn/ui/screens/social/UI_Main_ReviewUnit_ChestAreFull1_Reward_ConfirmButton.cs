using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>
/// The review's confirm button: refuses a text still as the window opened it, pulsing the box red; otherwise
/// publishes the review of the bound unit with the stars chosen and closes the window.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ReviewUnit_ChestAreFull1_Reward_ConfirmButton
{
    public const string Review = "Review";

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        QRWContainer? root = sender?.RootWindow;
        QRWElement? field = FeedCards.Find(root, Review);
        if (SocialScreenConventions.RefuseUntouched(field, FeedCards.Find(root, FeedPopUps.DescriptionContainer)))
        {
            return;
        }
        if (root?.DataContext is not UnitModel { refID: { } unit }) return;
        int stars = FeedCards.Host(sender)?.CallFunction(nameof(UI_Main_ReviewUnit_ChestAreFull1.GetStars), [])
            is int chosen ? chosen : 0;
        SocialManager.Instance.ShareReview(unit, stars, SocialScreenConventions.FieldText(field));
        UIManager.CloseScreen(root);
    }

    public static void SetActive(QRWElement? sender, bool isActive) => FeedPopUps.SetActive(sender, isActive);
}
