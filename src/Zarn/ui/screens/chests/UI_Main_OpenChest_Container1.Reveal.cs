using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

// Revealing and collecting. The sequence's reveal takes the loot out of the chest and credits it at once, so a
// tap or a face only ever shows what is already the player's: collecting a card clears it and nothing else.
public static partial class UI_Main_OpenChest_Container1
{
    public const float RayShowSeconds = 1.5f;
    public const float RainbowSeconds = 0.2f;
    private const string JokerContainer = "JokerContainer";

    /// <summary>Shows the chest's next loot as a loot card, at the end of the intro, on a tap and after a joker.
    /// </summary>
    public static void RevealNextLoot(QRWElement? element)
    {
        if (element == null || Sequence(element) is not { } sequence) return;
        OpeningState state = State;
        if (sequence.Remaining == 0)
        {
            SequenceIsOver(element);
            return;
        }

        SetCount(state.CardLeft, sequence.Remaining - 1);
        UIUtils.ClearContainer(state.LootHolder);
        bool legendaryNext = IsNextLootLegendary(element);
        GameInterface ui = GameInterface.Instance;
        if (state.CardLeftContainer is { } counter)
        {
            ui.StopPulseToColor(counter);
            if (legendaryNext) ui.RainbowColor(counter, RainbowSeconds, -1f);
            else ui.PulseToColor(counter, 0.25f, 255, 255, 255, 0.5f);
            ui.MakeElementPunchPop(counter, 0f, 1f, 0f);
        }
        ui.SqueezeElement(state.ChestHolder, 0f, 0.1f, 1, 3f);
        MakeRayAppear(element, true);
        ScriptUtils.CallDelayed(RayShowSeconds, element, nameof(MakeRayAppear), [false]);
        // The unit's counts are taken before the reveal credits, for the face to show them rising.
        LootCardCounts.TakeBefore(sequence.Chest);
        if (sequence.RevealNext() is not { } loot) return;
        RewardData? reward = loot.rewards is [{ } first, ..] ? first : null;
        state.ChestHolder?.CallFunction("PopACard", [reward?.Type.ToString() ?? string.Empty]);
        state.Card = UIUtils.CreateElement(LootCardWindow, state.LootHolder, false, false);
        state.Card?.CallFunction("SetReplayMode", [sequence.Chest.isReplay]);
        state.Card?.BindData(loot);
        if (sequence.CanUseJoker) DisplayJokers(element);
        else Show(element.FindChild(JokerContainer, true), false);
        state.IsReadyToOpen = false;
    }

    /// <summary>A legendary unit card waits right behind the loot about to be revealed.</summary>
    public static bool IsNextLootLegendary(QRWElement? element)
    {
        if (State.Chest?.allLoots is not { Count: >= 2 } loots) return false;
        return loots[1].rewards is [{ Type: CurrencyType.CARD, RefID: { } id }, ..]
            && UnitDataManager.Instance?.Get(id)?.rarityType == Rarity.LEGENDARY;
    }

    /// <summary>The light rays above the chest come down and fade in, or rise away and fade out.</summary>
    public static void MakeRayAppear(QRWElement? element, bool appear)
    {
        if (State.Highlight is not { Parent: { } parent } highlight) return;
        float y = -220f - (parent.Height * 0.5f) + (highlight.Height * 0.5f);
        if (appear)
        {
            UIAnimation.TweenY(highlight, y, 0.3f);
            GameInterface.Instance.FadeIn(highlight, 0f, 0.3f, 0f);
        }
        else
        {
            UIAnimation.TweenY(highlight, y - 500f, 0.5f);
            GameInterface.Instance.FadeOut(highlight, 0.5f, 0.3f, 1f);
        }
    }

    /// <summary>Shows the joker button with the jokers left while one may swap the card on show.</summary>
    public static void DisplayJokers(QRWElement? element)
    {
        if (element == null || State.Chest is not { isReplay: false } chest) return;
        QRWElement? button = element.FindChild(JokerContainer, true);
        int left = chest.data.jokers - chest.usedJokers;
        bool shown = left >= 1 && Sequence(element)?.CanUseJoker == true;
        Show(button, shown);
        if (shown) SetCount(element.FindChild("JokerCount", true), left);
    }

    /// <summary>The joker button: the card on show becomes another unit of its rarity, revealed again; the
    /// cards-left counter does not change.</summary>
    public static void UseJoker(QRWElement? element)
    {
        if (element == null || Sequence(element) is not { } sequence || !sequence.CanUseJoker) return;
        Pager()?.CallFunction("Blink", [Color.magenta, 1f]);
        if (State.ChestHolder is { } holder) UIAnimation.TweenShake(holder, Vector3.zero, 0.5f, false);
        if (!sequence.UseJoker()) return;
        DisplayJokers(element);
        if (State.Card is { IsDestroyed: false } shown) shown.Destroy();
        State.Card = null;
        RevealNextLoot(element);
    }

    /// <summary>The loot card has shown its face: a tap may collect it.</summary>
    public static void CardRevealIsComplete(QRWElement? element) => State.IsReadyToOpen = true;

    /// <summary>
    /// The card on show is collected, by a tap or by a coin or diamond face after its flight. It credits and
    /// removes nothing (the reveal did both); after the last loot the lid closes and the counters go.
    /// </summary>
    public static void LootWasCollected(QRWElement? element)
    {
        OpeningState state = State;
        if (state.Card == null || Sequence(element) is not { } sequence) return;
        if (sequence.Current is { } shown) state.LootsEarned.Add(shown);
        state.Card = null;
        if (sequence.Remaining > 0) return;
        state.ChestHolder?.CallFunction("SetChestOpen", [false]);
        Show(state.CardLeftContainer, false);
        Show(element!.FindChild(JokerContainer, true), false);
    }

    /// <summary>A tap anywhere on the screen. Each step sees what the one before left, so the tap that collects
    /// the last loot also ends the sequence.</summary>
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null || Sequence(element) is not { } sequence) return;
        OpeningState state = State;
        if (state.Card != null && state.IsReadyToOpen && !state.DebriefingDisplayed) LootWasCollected(element);
        // The loot on show has already left the chest: it counts as left until it is collected.
        if (sequence.Remaining > 0 || state.Card != null)
        {
            if (state.IsReadyToOpen && !state.DebriefingDisplayed && state.Card == null) RevealNextLoot(element);
            return;
        }

        if (state.DebriefingDisplayed) Close(element);
        else if (element.Tag != ClosingTag) SequenceIsOver(element);
    }
}
