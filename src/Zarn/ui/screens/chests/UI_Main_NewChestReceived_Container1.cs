using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The notice of a chest won in battle, over the hidden home page: the chest pops up, flies along its path into
/// its slot from 1 s to 2 s while it grows, the slot fades in and flashes, and at 2.4 s the notice ends, shows the
/// page again and opens the pop-up queue that the chest's pop-up locked.
/// </summary>
[QuorScriptClass]
public static class UI_Main_NewChestReceived_Container1
{
    public const float ShowSeconds = 2.4f;
    public const string AppearCue = "UI_ChestCardAppear";
    public const string FirstChestTutorial = "firstChestUnlock";
    public const float FlightDelaySeconds = 1f;
    public const float FlightSeconds = 1f;
    public const float GrowthDelaySeconds = 1.2f;
    public const float GrowthSeconds = 1.2f;
    public const float Growth = 0.6f;
    public const float SlotFadeDelaySeconds = 1.9f;
    public const float SlotFadeSeconds = 0.1f;
    public const float BlinkDelaySeconds = 2f;

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null) return;
        ScreenShell.Play(AppearCue);
        if (data is ChestModel { chestCard: { IsDestroyed: false } slot } chest
            && element.FindChild(ChestPicture.Holder, true) is { UIGameObject: { } holderObject } holder)
        {
            Fly(holder, holderObject, slot, chest);
        }
        ScriptUtils.CallDelayed(ShowSeconds, () => element.CallFunction(nameof(DestroyElement), []));
    }

    private static void Fly(QRWElement holder, GameObject holderObject, QRWElement slot, ChestModel chest)
    {
        GameInterface ui = GameInterface.Instance;
        if (chest.data.UIReference is { Length: > 0 } picture && UIUtils.CreateElement(holder, picture) is { } shown)
        {
            ui.MakeElementPunchPop(shown, 0f, 0f, 0f);
        }
        // The path is laid when the flight starts: the page shown under the notice is still sliding its chest row
        // into place as the notice opens, so the slot's place is only known then.
        ScriptUtils.CallDelayed(FlightDelaySeconds, () =>
        {
            if (holder.IsDestroyed || slot.IsDestroyed) return;
            // The path ends where the slot shows its chest; its first bend stays where the layout put it.
            if (holder.FindChild("Destination2", false)?.UIGameObject is { } end
                && slot.FindChild(ChestPicture.Holder, true)?.UIGameObject is { } landing)
            {
                end.transform.position = landing.transform.position;
            }
            ui.FollowPathToward(holder, FlightSeconds, 1, 0f, 1, false);
        });
        ui.ScaleTo(holder, holderObject.transform.localScale.x + Growth, GrowthSeconds, GrowthDelaySeconds);
        ui.FadeIn(slot, SlotFadeDelaySeconds, SlotFadeSeconds, 0f);
        ScriptUtils.CallDelayed(BlinkDelaySeconds,
            () => slot.CallFunction(UI_Main_ChestSlotReady_Container1.BlinkFunction, []));
    }

    public static void DestroyElement(QRWElement? element)
    {
        QRWContainer? menu = UIManager.Get(UI_Main_MainMenu_Container1.MenuWindow);
        menu?.FindChild(UI_Main_MainMenu_Container1.HomePage, true)?.CallFunction("HideAllForChest", [false]);
        // The script sits on the notice's first element; the notice is the copy of the window that holds it.
        QRWElement? notice = element?.Parent is { Id: UI_Main_BattleScreen_CanvasTest.NewChestNotice } copy
            ? copy
            : element;
        notice?.Destroy();
        PopUpManager.Instance.EnablePopUp();
        if (User.Instance is { totalChestOpen: 0 } && menu != null)
        {
            TutorialManager.Instance.StartTutorial(FirstChestTutorial, new ScriptWindowElement(menu));
        }
    }
}
