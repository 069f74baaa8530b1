using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>What the post editor and the review window share: the pop-in, the star row, the confirm button's
/// two looks.</summary>
internal static class FeedPopUps
{
    public const string Atlas = "UI/Atlases/MainMenu";
    public const string ActiveSprite = "YellowButton";
    public const string InactiveSprite = "GreyButton";
    public const string StarContainer = "StarContainer";
    public const string DescriptionContainer = "DescriptionContainer";
    public const int MaxStars = 5;
    public const float PopFrom = 0.8f;

    /// <summary>The panel pops in from 0.8 of its size, at once.</summary>
    public static void PopIn(QRWElement? panel) => GameInterface.Instance.MakeElementPop(panel, 0f, PopFrom);

    /// <summary>The window's star row shows that many full stars out of five, centred.</summary>
    public static void ShowStars(QRWElement? sender, int stars) =>
        GameInterface.Instance.DisplayStars(FeedCards.Find(sender?.RootWindow, StarContainer), stars, "center",
            MaxStars, false);

    public static void SetActive(QRWElement? button, bool isActive)
    {
        if (button == null) return;
        UIUtils.SetSprite(button, Atlas, isActive ? ActiveSprite : InactiveSprite);
        button.SetEnabled(isActive);
        button.Update();
    }
}
