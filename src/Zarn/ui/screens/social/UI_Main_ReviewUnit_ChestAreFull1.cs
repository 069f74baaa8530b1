using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>
/// The unit review pop-up: the unit's portrait, zero to five stars and a text. The stars live in a static
/// field, reset at each bind, so one review window is open at a time.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ReviewUnit_ChestAreFull1
{
    public const string ImagePreview = "ImagePreview";

    public static int stars;

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (data is UnitModel unit)
        {
            UIUtils.SetImage(FeedCards.Find(sender?.RootWindow, ImagePreview), unit.data?.portraitURI);
        }
        stars = 0;
        sender?.CallFunction(nameof(RefreshStars), []);
    }

    public static int GetStars(QRWElement? sender) => stars;

    public static void SetStars(QRWElement? sender, int value)
    {
        stars = Math.Clamp(value, 0, FeedPopUps.MaxStars);
        sender?.CallFunction(nameof(RefreshStars), []);
    }

    public static void RefreshStars(QRWElement? sender) => FeedPopUps.ShowStars(sender, stars);
}
