using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The text box: a tap anywhere on it types into its field through the on-screen keyboard.</summary>
[QuorScriptClass]
public static class UI_Main_ReviewUnit_ChestAreFull1_Reward_DescriptionContainer
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        SocialScreenConventions.OpenKeyboard(FeedCards.Find(sender, "Review"));
}
