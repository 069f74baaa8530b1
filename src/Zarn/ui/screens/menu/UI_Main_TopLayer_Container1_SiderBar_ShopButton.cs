/*
 * Puts a count of 1 on the tab's icon at init and sets it to 0 on selection, keeping no state of
 * its own.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The shop tab; its icon carries an attention badge until the shop is first selected.</summary>
[QuorScriptClass]
public static class UI_Main_TopLayer_Container1_SiderBar_ShopButton
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) => Refresh(element);

    /// <summary>
    /// Passes 1 whatever happened before, so a call after a selection puts the badge back.
    /// </summary>
    public static void Refresh(QRWElement? element) =>
        GameInterface.Instance.DisplayNotifications(element?.FindChild(TabButtons.IconId, true), 1);

    public static void Select(QRWElement? element, bool isSelected)
    {
        TabButtons.Select(element, isSelected, UI_Main_MainMenu_Container1.ShopPage, "UI_SelectMenuShop");
        if (isSelected) GameInterface.Instance.DisplayNotifications(element?.FindChild(TabButtons.IconId, true), 0);
    }
}
