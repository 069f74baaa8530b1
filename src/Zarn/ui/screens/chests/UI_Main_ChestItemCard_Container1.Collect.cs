/*
 * Plays a unit card's collection as one timed sequence. Collect works from the counts that
 * OnDataBind stored in FaceState, so the face must be bound first; it starts the flight, the bar
 * and the label with their delays and schedules PunchPop. PunchPop reschedules itself while pops
 * remain, then removes the particles and, if Collect found the level complete, calls ShowUpgrade.
 * The state belongs to the class and not to the element, so a new binding changes what a pending
 * PunchPop reads.
 */
using System.Globalization;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.UI;

namespace Zarn.Screens;

// The cards' flight into the bar: a clone for every five cards, the bar squeezed and filled in steps of two
// clones, and the upgrade look when the cards complete the unit's next level.
public static partial class UI_Main_ChestItemCard_Container1
{
    public const float FlightSeconds = 1f;
    public const float BarAfterSeconds = 1.2f;
    public const float SqueezeSeconds = 0.12f;
    public const float LabelStepSeconds = 0.06f;
    public const float FillStepSeconds = 0.12f;
    public const float PopAfterSeconds = 0.8f;

    /// <summary>Clones flying for that many cards, and the bar's steps for them.</summary>
    public static (int Clones, int BarSteps) Flight(int quantity)
    {
        // Both divisions round up: 23 cards give (23 + 4) / 5 = 5 clones and (5 + 1) / 2 = 3
        // steps, while 0 cards give 0 of both.
        int clones = (quantity + CardsPerClone - 1) / CardsPerClone;
        return (clones, (clones + 1) / 2);
    }

    /// <summary>
    /// The loot card schedules this by the string "Collect", so a rename must be made there as
    /// well.
    /// </summary>
    public static void Collect(QRWElement? element)
    {
        FaceState state = State;
        if (element == null || state.IsReplayMode || element.DataContext is not QuorData.RewardData reward) return;
        LootCardCounts? counts = state.Counts;
        // At least 1, because it divides below; without counts the bar runs from 0 against 1.
        int needed = Math.Max(counts?.Needed ?? 1, 1);
        int before = counts?.Collected ?? 0;
        int after = before + reward.Quantity;
        // Integer division: 18 held plus 5 won against 20 gives 23 / 20 = 1, ready, while 19 / 20
        // gives 0.
        state.IsReadyToUpgrade = after / needed >= 1;
        QRWElement? bar = element.FindChild("XPBar", true);
        SwitchForeground(bar, true);
        (int clones, int steps) = Flight(reward.Quantity);
        GameInterface ui = GameInterface.Instance;
        string? color = (element.FindChild("AIType", true) as QRWLabel)?.TextColor;
        ui.AddParticles(element.FindChild("ValueContainer", true), color, "flyUp", null, null, null);
        // The count of walkers includes the sprite itself.
        ui.FollowPathToward(element.FindChild("CardSprite", true), FlightSeconds, 1, 0.3f, clones);
        ui.SqueezeElement(bar, BarAfterSeconds, SqueezeSeconds, steps, 2f);
        ui.TweenLabelValue(element.FindChild("xpLabel", true), before, after, steps * LabelStepSeconds, 0f,
            BarAfterSeconds, false, 0f, string.Empty, "/" + needed.ToString(CultureInfo.InvariantCulture));
        ui.AnimateBar(bar, before / (float)needed, after / (float)needed, steps * FillStepSeconds, BarAfterSeconds, 0);
        ScriptUtils.CallDelayed(PopAfterSeconds, element, nameof(PunchPop), []);
    }

    public static void PunchPop(QRWElement? element)
    {
        if (element == null) return;
        FaceState state = State;
        GameInterface ui = GameInterface.Instance;
        // Counts down before the test: 2 gives two pops 0.1 s apart, and the 0 set at binding
        // still gives one.
        state.NumberOfPop--;
        ui.MakeElementPunchPop(element.FindChild("Value", true), 0f, 1f, 0f);
        if (state.NumberOfPop >= 1)
        {
            ScriptUtils.CallDelayed(0.1f, element, nameof(PunchPop), []);
            return;
        }
        ui.RemoveParticles(element.FindChild("ValueContainer", true));
        if (!state.IsReadyToUpgrade) return;
        ShowUpgrade(element, ui);
    }

    private static void ShowUpgrade(QRWElement element, GameInterface ui)
    {
        QRWElement? preview = element.FindChild("UnitPreview", true);
        preview?.BindData(preview.Get(UI_Main_UnitPreview_UnitBorder.UnitModelKey));
        QRWElement? bar = element.FindChild("XPBar", true);
        SwitchForeground(bar, true);
        ScreenShell.Play(FullBarCue);
        ui.AddParticles(element.FindChild("Icon", true), "88FF00", "flyUp", null, null, null);
        ui.FadeIn(element.FindChild("UpgradeAvailable", true), 0f, 1.5f, 0f);
        ui.Highlight(bar, "Highlight", 0.85f, new Vector2(1f, 0f), -1, 0f);
        if (bar is QRWProgressBar progress)
        {
            progress.ProgressionColor = "86FF00";
            progress.UpdateUIWidgets();
        }
        if (element.FindChild("xpLabel", true) is { } label) UIUtils.SetTextColor(label, "145417");
        if (element.FindChild("LevelArrow", true) is { } arrow) arrow.Visible = true;
        ui.ArrowMovingUpAnimation(element.FindChild("ArrowContainer", true));
    }

    /// <summary>
    /// Looks the foreground up by name; a missing bar, game object or child makes the call do
    /// nothing.
    /// </summary>
    private static void SwitchForeground(QRWElement? bar, bool on) =>
        bar?.UIGameObject?.transform.Find(QRWProgressBar.ForegroundName)?.gameObject.SetActive(on);
}
