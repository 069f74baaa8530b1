using Framework.UI;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The info and upgrade buttons of the deck card and of the unit selector: both open the unit info
/// screen over the menu, bound to the button's unit, with nothing selected in the deck row.</summary>
public static class DeckCardButtons
{
    public const string InfoScreen = "UnitInfos";
    public const int InfoLayer = 502;
    public const string ValidateCue = "UI_CardValidate";

    /// <summary>The selector's buttons: the info screen takes the place of what is open on its layer.</summary>
    public static void OpenInfos(QRWElement? button)
    {
        if (button == null) return;
        DeckPage.Find(button, DeckPage.DeckPreview)?.CallFunction(DeckPage.SelectButtonCall, [null]);
        ScreenShell.Play(ValidateCue);
        UIManager.SwitchScreen(InfoScreen, InfoLayer)?.BindData(button.DataContext);
    }

    /// <summary>The deck card's buttons, which sound through their validate sound.</summary>
    public static void OpenInfosFromDeck(QRWElement? button)
    {
        if (button == null) return;
        DeckPage.Find(button, DeckPage.DeckPreview)?.CallFunction(DeckPage.SelectButtonCall, [null]);
        UIManager.OpenScreen(InfoScreen, InfoLayer)?.BindData(button.DataContext);
    }

    /// <summary>The deck card's buttons sound "UI_CardValidate" when they validate.</summary>
    public static void CustomizeSound(QRWElement? button) =>
        GameInterface.Instance.CustomizeValidateSound(button, ValidateCue);
}
