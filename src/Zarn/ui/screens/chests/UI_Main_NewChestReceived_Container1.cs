using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The notice of a chest won in battle, over the hidden home page: the chest pops in, and 2.4 s later the notice
/// ends, shows the page again and opens the pop-up queue that the chest's pop-up locked.
/// </summary>
[QuorScriptClass]
public static class UI_Main_NewChestReceived_Container1
{
    public const float ShowSeconds = 2.4f;

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null) return;
        if (data is ChestModel chest)
        {
            UIUtils.SetText(element.FindChild("ChestName", true), (object?)(chest.data.name ?? chest.chestID));
        }
        GameInterface.Instance.MakeElementPunchPop(element.FindChild("ChestHolder", true), 0f, 0f, 0f);
        ScriptUtils.CallDelayed(ShowSeconds, () => element.CallFunction("DestroyElement", []));
    }

    public static void DestroyElement(QRWElement? element)
    {
        UIManager.Get("MainMenu")?.FindChild(UI_Main_MainMenu_Container1.HomePage, true)
            ?.CallFunction("HideAllForChest", [false]);
        // The script sits on the notice's first element; the notice is the copy of the window that holds it.
        QRWElement? notice = element?.Parent is { Id: UI_Main_BattleScreen_CanvasTest.NewChestNotice } copy
            ? copy
            : element;
        notice?.Destroy();
        PopUpManager.Instance.EnablePopUp();
    }
}
