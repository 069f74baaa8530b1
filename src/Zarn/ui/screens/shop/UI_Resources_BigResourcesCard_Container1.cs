using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>
/// A chest pack's card: its price, and with the theme "Chest" the chest's picture, name and the player's arena. A
/// tap opens the chest's info pop-up, where it is bought, but only while the last theme any big card was given is
/// "Chest": the theme is one value shared by every big card.
/// </summary>
[QuorScriptClass]
public static class UI_Resources_BigResourcesCard_Container1
{
    public const string ChestTheme = "Chest";
    public const string SpecialOfferTheme = "SpecialOffer";

    private static readonly WorldLocal<ThemeState> _state = new(static () => new ThemeState());

    /// <summary>The theme of the last "SetTheme" on any big card; none at start.</summary>
    public static string? currentTheme
    {
        get => _state.Value.Theme;
        set => _state.Value.Theme = value;
    }

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not CurrencyPackDataModel model) return;
        if (ShopPrices.Show(model.Data.cost, element.FindChild("PriceContainer", true)) is { } price)
        {
            model.RegisterPriceLabel(price);
        }
    }

    public static void SetTheme(QRWElement? element, string? theme)
    {
        currentTheme = theme;
        if (element == null) return;
        if (theme == ChestTheme && element.DataContext is CurrencyPackDataModel model) ShowChest(element, model.Data);
        else if (theme == SpecialOfferTheme)
        {
            UIUtils.SetSprite(element.FindChild("BG", true), UI_Main_MainMenu_Container1.MainMenuAtlas, "GreenButton");
        }
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (currentTheme != ChestTheme || element?.DataContext is not CurrencyPackDataModel model) return;
        UIManager.SwitchScreen(UI_Main_ChestInfos_Container1.Window, UI_Main_ChestInfos_Container1.Layer)
            ?.BindData(model.Data);
    }

    private static void ShowChest(QRWElement element, CurrencyPackData pack)
    {
        string? id = ResourcesDataManager.FirstReward(pack)?.RefID;
        if (id == null || ChestDataManager.Instance?.Get(id) is not { } chest) return;
        if (!string.IsNullOrEmpty(chest.UIReference)) UIUtils.CreateElement(element.FindChild("UIReference", true), chest.UIReference);
        UIUtils.SetText(element.FindChild("Title", true), chest.name);
        // The record's arena text is "ARENA " and the level: the level goes into the player's language's row.
        string arena = ArenaDataManager.Instance is { } arenas
            ? ScreenTexts.Format(ScreenTexts.Arena, arenas.GetArenaLevel(User.Instance?.trophies ?? 0))
            : string.Empty;
        UIUtils.SetText(element.FindChild("ArenaLevel", true), (object)arena);
    }

    private sealed class ThemeState
    {
        public string? Theme;
    }
}
