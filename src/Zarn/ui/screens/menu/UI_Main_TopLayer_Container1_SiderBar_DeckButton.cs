using Framework.QuorScript;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The deck tab; its badge counts the owned units ready to upgrade.</summary>
[QuorScriptClass]
public static class UI_Main_TopLayer_Container1_SiderBar_DeckButton
{
    /// <summary>The interface services refresh the badge now and after every change to the player's units.</summary>
    public static void OnInit(QRWElement? element, QRWContainer? window = null) =>
        GameInterface.Instance.RegisterDeckButton(element);

    public static void Refresh(QRWElement? element) =>
        GameInterface.Instance.DisplayNotifications(element, User.Instance?.GetNumberOfDeckNotification() ?? 0);

    public static void Select(QRWElement? element, bool isSelected) =>
        TabButtons.Select(element, isSelected, UI_Main_MainMenu_Container1.DeckPage, "UI_SelectMenuDeck");
}
