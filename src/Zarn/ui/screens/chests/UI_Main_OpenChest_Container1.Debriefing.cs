using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

// The end: the sequence reports the finished opening once, then the debriefing lists the earned loots in rows of
// at most six, each item fading in 0.3 s after the one before.
public static partial class UI_Main_OpenChest_Container1
{
    public const string ShareWindow = "ShareChestReplay";
    public const int ShareLayer = 502;
    public const int RowLength = 6;
    public const int LeastLootsToShare = 4;
    public const float DebriefingAfterSeconds = 1f;
    public const float ItemStepSeconds = 0.3f;
    public const string ItemCue = "UI_GenCollectCard";

    /// <summary>The chest is empty: the opening ends (reported once), and the debriefing follows 1 s later.
    /// </summary>
    public static void SequenceIsOver(QRWElement? element)
    {
        if (element == null || element.Tag == ClosingTag) return;
        StopSound();
        ChestOpeningSequence? sequence = Sequence(element);
        sequence?.End();
        element.Tag = ClosingTag;
        bool share = sequence is { CanShare: true } && State.LootsEarned.Count >= LeastLootsToShare;
        if (!share) Show(element.FindChild("ShareButton", true), false);
        ScriptUtils.CallDelayed(DebriefingAfterSeconds, element, nameof(Debriefing), []);
    }

    public static void Debriefing(QRWElement? element)
    {
        OpeningState state = State;
        if (element == null || state.DebriefingDisplayed) return;
        if (state.Chest?.isReplay == true) Show(element.FindChild("YouVeEarned", true), false);
        Show(element.FindChild("TopLight", true), false);
        QRWElement? debriefing = element.FindChild("DebriefingContainer", true);
        Show(debriefing, true);
        Show(state.LootHolder, false);
        Show(element.FindChild(JokerContainer, true), false);
        if (state.ChestHolder is { } holder && debriefing != null)
        {
            UIAnimation.TweenY(holder, debriefing.Y + (debriefing.Height * 0.5f) + 80f, 0.5f);
            UIAnimation.TweenX(holder, 0f, 0.5f);
        }
        state.DebriefingDisplayed = true;
        QRWElement? earned = element.FindChild("EarnedContainer", true);
        if (element.FindChild("DarkHole", true) is { } hole && earned?.UIGameObject is { } target)
        {
            UIAnimation.TweenPosition(hole, target.transform.position, 0.3f);
        }
        if (earned != null) PlaceItems(earned, state.LootsEarned);
        (earned as QRWScrollArea)?.ScrollToTop();
    }

    /// <summary>Where item i of count sits among rows of six: X and Y for an item w wide and h high in a
    /// container whose cells are cell wide.</summary>
    public static Vector2 ItemPlace(int i, int count, float cell, float w, float h)
    {
        int row = i / RowLength;
        int n = Math.Min(RowLength, count - (row * RowLength));
        int c = (i % RowLength) + 1;
        float gap = ((n * cell) - (n * w)) / (n + 1);
        float x = (c * gap) + ((c - 0.5f) * w) - (n * cell * 0.5f);
        return new Vector2(x, (1 - row) * (h + 100f));
    }

    private static void PlaceItems(QRWElement earned, IReadOnlyList<LootData> loots)
    {
        float cell = earned.Width / RowLength;
        GameInterface ui = GameInterface.Instance;
        for (int i = 0; i < loots.Count; i++)
        {
            if (UIUtils.CreateElement(earned, UI_Main_MiniReward_Container1.Window, loots[i], i) is not { } item)
            {
                continue;
            }
            Vector2 at = ItemPlace(i, loots.Count, cell, item.Width, item.Height);
            UIUtils.SetPos(item, at.x, at.y);
            float d = i * ItemStepSeconds;
            ui.FadeIn(item, d, 1f, 0f);
            ui.MakeElementPunchPop(item, d, 0.8f, 0f);
            item.CallFunction(UI_Main_MiniReward_Container1.AppearFunction, [d]);
            ScreenShell.Play(ItemCue, d + 0.1f);
        }
    }

    /// <summary>The share button: the share pop-up, bound to the chest, takes the earned loots, and this window
    /// closes (which gives the menu back).</summary>
    public static void Share(QRWElement? element)
    {
        if (element == null || State.Chest is not { } bound) return;
        if (UIManager.SwitchScreen(ShareWindow, ShareLayer) is { } share)
        {
            share.BindData(bound);
            if (share.ChildrenCount > 0) share[0]!.CallFunction("SetLoot", [GetLoot(element)]);
        }
        Close(element);
    }
}
