/*
 * Announces a battle's outcome on the results screen and then walks through the reward steps until
 * the battle is reset. DecideOutcome schedules one of the three announcement methods, and each of
 * them queues DisplayRewardSequence, whose numbered steps queue one another through Next. A
 * victory or a draw enters at step 0, while a defeat enters at step 4 and goes straight to the
 * end. The elements come from the per-world State that OnInit fills, so OnInit must have run
 * first; elements missing from the layout are skipped while the sequence goes on.
 */
using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Battle;
using Zarn.Game;
using Zarn.UI;

using static Zarn.Screens.BattleScreenParts;

namespace Zarn.Screens;

// The announcement of the outcome and the reward steps that follow it.
public static partial class UI_Main_GamesUp_Container1
{
    public const string VictorySound = "VICTORY";
    public const string MainChestCycle = "Main";

    /// <summary>
    /// After a win with a gain of 0 or more, the battle resets 5 s after this call: 1 s to step 0,
    /// 1 s to step 1, 1.5 s to step 3 and 1.5 s to step 4.
    /// </summary>
    public static void DisplayVictory(QRWElement? sender)
    {
        if (sender == null) return;
        State s = S;
        ScreenShell.Play(VictorySound);
        Announce(s, "VICTORY");
        if (s.bigLabel is { } label)
        {
            UIAnimation.TweenY(label, 200f, 350f, 1f);
            UIAnimation.TweenScale(label, 1f, 1.5f, 1f);
            GameInterface.Instance.PulseToColor(label.FindChild(TopLabel, true), 0.1f, 255, 255, 0, 0.4f);
            GameInterface.Instance.AddParticles(label, "FF8800", "flyUp", null, null, null);
        }
        if (s.topGradient != null) UIAnimation.TweenAlpha(s.topGradient, 0f, 0.3f, 0.5f);
        foreach (string glare in new[] { GlareCard1, GlareCard2 })
        {
            GameInterface.Instance.FadeIn(UIUtils.FindChild(sender, glare), 0f, 0.3f, 0f);
        }
        // Moves the container, not the card inside it, whose own X was already tweened by
        // ShowOpponents.
        if (UIUtils.FindChild(sender, BlueCardContainer) is { } blue) UIAnimation.TweenX(blue, 0f, 0.5f);
        GameInterface.Instance.AddParticles(UIUtils.FindChild(sender, Confettis), "FF8800", "confettis", null, null,
            null);
        GameInterface.Instance.LightSequence("victory");
        ScriptUtils.CallDelayed(1f, sender, nameof(DisplayRewardSequence), [0]);
    }

    /// <summary>The defeat is announced without a sound; the sequence leaves 2 s later.</summary>
    public static void DisplayDefeat(QRWElement? sender)
    {
        if (sender == null) return;
        State s = S;
        Announce(s, "DEFEAT");
        if (s.bigLabel is { } label)
        {
            // Mirrors the victory: the label starts at 500 instead of 200 and shrinks instead of
            // growing, but both end at Y 350, where a draw places its label directly.
            UIAnimation.TweenY(label, 500f, 350f, 1f);
            UIAnimation.TweenScale(label, 1.5f, 1f, 1f);
        }
        if (s.topGradient != null)
        {
            UIUtils.SetColor(s.topGradient, "FF0000");
            UIAnimation.TweenAlpha(s.topGradient, 0f, 0.3f, 0.5f);
        }
        if (UIUtils.FindChild(sender, RedCardContainer) is { } red) UIAnimation.TweenX(red, 0f, 0.5f);
        GameInterface.Instance.LightSequence("defeat");
        GameInterface.Instance.PulseToColor(s.bigLabel?.FindChild(TopLabel, true), 0.1f, 255, 0, 0, 0.4f);
        // Entering at step 4 bypasses ShowRewards, so a pending chest or coins are not shown after
        // a defeat.
        ScriptUtils.CallDelayed(2f, sender, nameof(DisplayRewardSequence), [4]);
    }

    /// <summary>
    /// Does not go through Announce, so the "VS" label stays visible between the cards.
    /// </summary>
    public static void DisplayDraw(QRWElement? sender)
    {
        if (sender == null) return;
        State s = S;
        if (Shown(s.bigLabel) is { } label)
        {
            UIUtils.SetText(label, (object)"DRAW");
            UIUtils.SetY(label, 350f);
            UIAnimation.TweenX(label, -100f, 0f, 1f);
        }
        ScriptUtils.CallDelayed(1f, sender, nameof(DisplayRewardSequence), [0]);
    }

    /// <summary>
    /// 0: a second's pause; 1: the trophy change; 2 (by name only): the change flies into the counter; 3: the
    /// pending chest and coins; 4: the battle ends. Each step schedules the next on the window.
    /// </summary>
    public static void DisplayRewardSequence(QRWElement? sender, int step)
    {
        if (sender == null) return;
        State s = S;
        // Read afresh at each step; without a player team it counts as 0, which leads step 1 on to
        // the rewards.
        int gain = s.playerTeam?.trophiesGain ?? 0;
        switch (step)
        {
            case 0:
                Next(sender, 1f, 1);
                break;
            case 1:
                // Only the card's animation depends on a ranked battle; the 1.5 s wait applies to
                // the other types too.
                if (IsRanked()) s.blueCard?.CallFunction(UI_Main_TeamScoreCard_ScoreCard.DisplayTrophiesGainCall, []);
                // A negative stored gain (only a draw keeps one) used to end the sequence with no way out but the
                // button: it now leaves as a defeat does.
                Next(sender, 1.5f, gain >= 0 ? 3 : 4);
                break;
            case 2:
                if (IsRanked()) s.blueCard?.CallFunction(UI_Main_TeamScoreCard_ScoreCard.AnimateTrophiesGainCall, []);
                Next(sender, 1f, gain < 0 ? 4 : 3);
                break;
            case 3:
                ShowRewards(sender, s);
                // Scheduled whatever ShowRewards did, so its early returns cannot stall the
                // sequence.
                Next(sender, 1.5f, 4);
                break;
            case 4:
                GameplayManager.Instance?.ResetGame();
                break;
        }
    }

    // The screen only shows the pending rewards: the menus grant them.
    private static void ShowRewards(QRWElement sender, State s)
    {
        // A missing battle yields null, which differs from true and so returns here as well.
        if (User.Instance is not { } player || player.activeBattle?.ShallDisplayRewardContainer() != true) return;
        Shown(s.rewardContainer);
        QRWElement? chest = UIUtils.FindChild(sender, ChestContainer);
        if (player.pendingChest)
        {
            int index = ChestManager.Instance?.chestCycleIndex ?? 0;
            string? id = ChestCycleDataManager.Instance?.GetChestIdForIndex(index, MainChestCycle);
            // If any link from index to id to look is missing, the chest container stays empty but
            // still slides in below.
            if (id != null && ChestDataManager.Instance?.Get(id)?.UIReference is { Length: > 0 } look)
            {
                UIUtils.CreateElement(chest, look);
            }
            if (s.rewardContainer != null)
            {
                UIAnimation.TweenY(s.rewardContainer, -300f, 0f, 0.5f);
                UIAnimation.TweenAlpha(s.rewardContainer, 0f, 1f, 0.5f);
            }
        }
        if (player.pendingCoins <= 0 || UIUtils.FindChild(sender, GoldContainer) is not { } gold) return;
        var coins = new RewardData(CurrencyType.COINS, player.pendingCoins);
        if (gold.FindChild(ValueContainer, true) is { } value)
        {
            GameInterface.Instance.DisplayRewardOnContainer(coins, value, sender.RootWindow as QRWContainer);
        }
        gold.Visible = true;
        // The two move apart to -150 and 150 only when both are shown; a lone chest or lone coins
        // keep their X.
        if (!player.pendingChest || chest == null) return;
        UIUtils.SetX(chest, -150f);
        UIUtils.SetX(gold, 150f);
    }

    /// <summary>
    /// Makes the label visible again, since ShowOpponents hid it, and replaces whatever text it
    /// held, such as the practice message.
    /// </summary>
    private static void Announce(State s, string text)
    {
        if (Shown(s.bigLabel) is { } label) UIUtils.SetText(label, (object)text);
        Hidden(s.vsLabel);
    }

    /// <summary>
    /// The call is tied to the sender, so closing the window early drops the remaining steps.
    /// </summary>
    private static void Next(QRWElement sender, float delay, int step) =>
        ScriptUtils.CallDelayed(delay, sender, nameof(DisplayRewardSequence), [step]);
}
