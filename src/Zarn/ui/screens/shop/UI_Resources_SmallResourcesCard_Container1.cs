using Framework.QuorScript;
using QuorData;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>A coin or diamond pack's card: its price, what it gives, an optional badge; a tap buys it.</summary>
[QuorScriptClass]
public static class UI_Resources_SmallResourcesCard_Container1
{
    // Theme → (sprite of "BG", colour of "CardTop", text colour of the reward's "Label1"); none keeps the layout's.
    private static readonly Dictionary<string, (string Sprite, string? Top, string? Reward)> Themes =
        new(StringComparer.Ordinal)
        {
            ["Diamonds"] = ("PurpleButton", "5B007C", "F87CFF"),
            ["Gold"] = ("YellowButton", "581B00", "FFFF00"),
            ["Grey"] = ("GreyButton", null, null),
        };

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not CurrencyPackDataModel model) return;
        CurrencyPackData pack = model.Data;
        if (!string.IsNullOrEmpty(pack.extraReference)) UIUtils.CreateElement(element, pack.extraReference);
        ShopPrices.Show(pack.cost, element.FindChild("PriceContainer", true));
        if (ResourcesDataManager.FirstReward(pack) is { } reward && element.FindChild("RewardContainer", true) is { } box)
        {
            GameInterface.Instance.DisplayRewardOnContainer(reward, box, null);
        }
    }

    /// <summary>Compared case by case: a theme of another spelling changes nothing.</summary>
    public static void SetTheme(QRWElement? element, string? theme)
    {
        if (element == null || theme == null || !Themes.TryGetValue(theme, out var look)) return;
        UIUtils.SetSprite(element.FindChild("BG", true), UI_Main_MainMenu_Container1.MainMenuAtlas, look.Sprite);
        if (look.Top != null) UIUtils.SetColor(element.FindChild("CardTop", true), look.Top);
        if (look.Reward != null && element.FindChild("RewardContainer", true)?.FindChild("Label1", true) is { } label)
        {
            UIUtils.SetTextColor(label, look.Reward);
        }
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.DataContext is CurrencyPackDataModel model) model.TryToBuy(element);
    }
}
