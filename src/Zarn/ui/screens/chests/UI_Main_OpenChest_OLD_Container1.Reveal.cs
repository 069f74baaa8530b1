/*
 * Plays the loots out one by one as a chain of delayed calls, with the element's tag as the gate.
 * RevealNextLoot tags it Opening, takes one loot and schedules PopItem for the card, then
 * AddRevealedItem, which lands the loot and tags it Ready so that OnClick may go on. With nothing
 * left, SequenceIsOver ends the sequence, tags it Closing and schedules Close. FastMode in the
 * shared state shortens the flight and makes a reveal schedule the tap that follows it.
 */
using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

// One loot at a time: the card flies out of the chest and the loot lands in the reward zone; in fast mode the
// card appears at once and the next reveal taps itself.
public static partial class UI_Main_OpenChest_OLD_Container1
{
    public const string TutorialHand = "handReadyToRace";
    public const string RaceHand = "handRaceButton";
    public const string RaceTutorial = "raceButton";
    public const string RaceText = "MainMenu.TapHereToRaceMillionsOfPlayers";

    public static void RevealNextLoot(QRWElement? element)
    {
        if (element == null) return;
        element.Tag = OpeningTag;
        // A hand on show is cleared for the reveal and put back after 1.5 seconds, when a loot at
        // normal speed has already landed.
        if (element.FindChild(TutorialHand, true) != null)
        {
            UIUtils.ClearContainer(element.FindChild("Tutorial", true));
            ScriptUtils.CallDelayed(1.5f, element, nameof(DisplayTutorial), []);
        }
        if (TakeNext(element) is not { } loot)
        {
            SequenceIsOver(element);
            return;
        }
        GameInterface.Instance.SendTrigger(ChestSceneObjects.Chest, "SendReward");
        UIUtils.ClearContainer(element.FindChild("RewardZone", true));
        // At normal speed the card pops at 0.1 s and the loot lands at 0.85 s. In fast mode the
        // loot lands at 0.15 s and the automatic tap comes at 0.6 s, after the Ready tag that
        // OnClick needs to go on.
        float t = State.FastMode ? FastFlightSeconds : FlightSeconds;
        ScriptUtils.CallDelayed(0.1f, element, nameof(PopItem), [loot, t]);
        ScriptUtils.CallDelayed(t + 0.05f, element, nameof(AddRevealedItem), [loot]);
        if (State.FastMode) ScriptUtils.CallDelayed(t + 0.5f, element, nameof(OnClick), [element.RootWindow]);
    }

    public static void PopItem(QRWElement? element, LootData loot, float timeToReach)
    {
        if (element == null) return;
        QRWElement? holder = element.FindChild("ItemContainer", true);
        UIUtils.ClearContainer(holder);
        if (UIUtils.CreateElement(UI_Main_ChestItemCommon_ChestItemCommon.Window, holder, false, false) is { } card)
        {
            // The sequence credited the loot as it took it: the card only shows.
            card.CallFunction("SetReplayMode", [true]);
            card.BindData(loot);
            if (!State.FastMode) GameInterface.Instance.FollowPathToward(card, timeToReach, 1, 0f, 1f, true);
        }
        // The loot left the count when RevealNextLoot took it, so 0 here means this card is the
        // last one and the chest closes with it.
        if (LootsLeft(element) > 0) return;
        GameInterface.Instance.SendTrigger(ChestSceneObjects.Chest, "SendRewardEnd");
        ScreenShell.Play("ChestClose");
        GameInterface.Instance.FadeOut(element.FindChild("ChestOrigin", true), 0f, 1f, 1f);
    }

    public static void AddRevealedItem(QRWElement? element, LootData loot)
    {
        if (element == null) return;
        QRWElement? zone = element.FindChild("RewardZone", true);
        UIUtils.CreateElement(zone, "MysteryBoxReveal", loot, -1);
        if (!State.FastMode) GameInterface.Instance.MakeElementPunchPop(zone, 0f, 0f, 0f);
        element.Tag = ReadyTag;
        RefreshData(element);
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        bool left = LootsLeft(element) > 0;
        if (element.Tag == OpeningTag)
        {
            // A reveal begun at normal speed keeps its schedule, which has no automatic tap: one
            // more tap starts the next loot, and from there the reveals tap themselves.
            State.FastMode = true;
        }
        else if (left && element.Tag == ReadyTag)
        {
            RevealNextLoot(element);
        }
        else if (!left && element.Tag == ReadyTag)
        {
            if (element.FindChild(TutorialHand, true) != null)
            {
                UIUtils.ClearContainer(element.FindChild("Tutorial", true));
            }
            SequenceIsOver(element);
        }
    }

    public static void SequenceIsOver(QRWElement? element)
    {
        // The Closing tag lets the end run once: later calls return here, and OnClick matches no
        // branch during the second before Close.
        if (element == null || element.Tag == ClosingTag) return;
        UI_Main_OpenChest_Container1.Sequence(element)?.End();
        element.Tag = ClosingTag;
        ScriptUtils.CallDelayed(CloseAfterSeconds, element, nameof(Close), []);
    }

    public static void DisplayTutorial(QRWElement? element)
    {
        QRWElement? tutorial = element?.FindChild("Tutorial", true);
        GameInterface.Instance.DisplayArrowOnElement(tutorial, 0f, false);
        UIUtils.CreateElement(tutorial, TutorialHand);
    }

    /// <summary>The window goes: a player who has not raced yet is shown the main menu's race button.</summary>
    public static void OnDestroy(QRWElement? element, QRWContainer? window = null)
    {
        foreach (GameObject placed in State.Placed)
        {
            if (placed) EngineObject.Destroy(placed);
        }
        State.Placed.Clear();
        UI_Main_OpenChest_Container1.Sequence(element)?.Close();
        // The race hint needs the menu window, an unfinished race tutorial and the button; the
        // cleanup above does not depend on them.
        if (UIManager.Get(UI_Main_MainMenu_Container1.MenuWindow) is not { } menu) return;
        if (TutorialManager.Instance.TutorialIsFinished(RaceTutorial)) return;
        if (menu.FindChild("WorldCupButton", true) is not { } button) return;
        GameInterface.Instance.DisplayTutorialHighlight(button, 1f, false, 2f,
            Framework.Localization.LocalizationManager.Instance.Get(RaceText), new Vector2(-100f, 246f), "Left");
        UIUtils.CreateElement(button, RaceHand);
    }
}
