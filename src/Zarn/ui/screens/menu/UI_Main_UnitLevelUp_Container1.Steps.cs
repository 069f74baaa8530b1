/*
 * Plays the level-up celebration as a chain of delayed by-name calls on the window root.
 * AnimateStep runs one step, then books the next, so the steps start at about 0, 0.5, 1, 2.5, 4,
 * 4.6 and 6.1 seconds. They share the per-world State: OnInit must fill its elements before step
 * 0, and OnDataBind its model before step 2 first reads it. Numbers come from Shown, the card
 * before its upgrade, because the model already holds the new level. A missing element or model
 * skips its own effects while the chain goes on.
 */
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

// The seven steps: the card drops in, gathers energy, drains its cards, bursts into the new level, shows the
// hit-point bar with the continue button, the power bar, then turns the rays.
public static partial class UI_Main_UnitLevelUp_Container1
{
    public const string XpContainer = "XpContainer";
    public const string LevelUpBarWindow = "UnitLevelUpBar";
    /// <summary>
    /// The continue button bursts the light wall in these two colours as well, so a change here
    /// shows in both places.
    /// </summary>
    public const string BurstColor1 = "B36211";
    public const string BurstColor2 = "492807";

    /// <summary>When each step starts after the one before it (step 0 runs at the opening).</summary>
    public static readonly float[] NextStepSeconds = [0.5f, 0.5f, 1.5f, 1.5f, 0.6f, 1.5f];

    /// <summary>Plays one step and schedules the next; a step outside 0 to 6 does nothing.</summary>
    public static void AnimateStep(QRWElement? sender, int step)
    {
        if (sender == null) return;
        State s = S;
        switch (step)
        {
            case 0: DropIn(s); break;
            case 1: GatherEnergy(s); break;
            case 2: Drain(s); break;
            case 3: Burst(sender, s); break;
            case 4: ShowHitPoints(sender, s); break;
            case 5: ShowPower(sender, s); break;
            case 6: TurnRays(sender); break;
            // Leaving here also keeps a negative step from reaching the array index below.
            default: return;
        }
        // Six waits serve seven steps: entry 2, for example, is the 1.5 s between steps 2 and 3.
        // Step 6 finds no entry and ends the chain, so an added step needs both a case and a wait.
        if (step < NextStepSeconds.Length)
        {
            ScriptUtils.CallDelayed(NextStepSeconds[step], sender, nameof(AnimateStep), [step + 1]);
        }
    }

    private static void DropIn(State s)
    {
        if (s.unitContainer is not { } card) return;
        GameInterface.Instance.LightWallPulseOn(card);
        // Y grows downwards, so starting 500 less brings the card in from above to its laid-out
        // place.
        UIAnimation.TweenY(card, card.Y - 500f, card.Y, 0.5f).SetEase(Ease.OutCirc);
    }

    private static void GatherEnergy(State s)
    {
        if (GameInterface.Instance.AddParticles(s.unitContainer, "0088FF", "aspire", null, null, null) is { } spawner)
        {
            UIUtils.SetScale(spawner, 2f);
        }
    }

    private static void Drain(State s)
    {
        QRWElement? card = s.unitContainer;
        if (card == null) return;
        if (s.model is { } model)
        {
            LevelUpSnapshot shown = Shown(model);
            GameInterface.Instance.AnimateBar(Part(card, UI_Main_UnitPreview_UnitBorder.XPBar), 1f, 0f, 1.5f, 0f, 0);
            // The label counts down by the price of the level: with 25 collected and 20 needed it
            // runs from 25/20 to 5/20. The 1.5 s matches the wait before step 3, so the draining
            // ends as the burst begins.
            GameInterface.Instance.TweenLabelValue(Part(card, "xpLabel"), shown.Collected,
                shown.Collected - shown.NextXp, 1.5f, 0f, 0f, false, 0f, null, "/" + shown.NextXp);
        }
        UIAnimation.TweenShake(card, new Vector3(3f, 3f, 0f), 1.5f, false);
        UIAnimation.TweenScale(card, 1.5f, 1.25f, 1.5f).SetEase(Ease.Linear);
        if (LedWall() is { } wall) UIAnimation.TweenScale(wall, 1f, 0.95f, 1.5f).SetEase(Ease.Linear);
    }

    private static void Burst(QRWElement sender, State s)
    {
        QRWElement? card = s.unitContainer;
        if (card == null) return;
        GameInterface.Instance.LightWallExplodeOn(card, 0f, BurstColor1, BurstColor2);
        GameInterface.Instance.FadeOut(UIUtils.FindChild(sender, "DarkHole"), 0f, 1f, 0.8f);
        GameInterface.Instance.RemoveParticles(card);
        // The sparks take the text colour of the card's "AIType" label; if that part is missing or
        // no label, null is passed on.
        string? rarity = (Part(card, "AIType") as QRWLabel)?.TextColor;
        GameInterface.Instance.AddParticles(card, rarity, "flyUpSlow", rarity, null, "UI/glare3.png");
        UIAnimation.TweenScale(card, 1.2f, 1.7f, 1.5f);
        // Brings the wall back from the 0.95 that step 2 shrank it to.
        if (LedWall() is { } wall) UIAnimation.TweenScale(wall, 0.95f, 1f, 1.5f);
        GameInterface.Instance.FlyHoverAnimation(card, 5f);
        if (s.title is { } title)
        {
            UIAnimation.TweenAlpha(title, 0f, 1f, 0.6f);
            UIAnimation.TweenY(title, title.Y - 50f, title.Y, 1f);
        }
        // LiftBar moved only the bar's drawn object, so the bar is still found under the card in
        // the element tree.
        if (Part(card, UI_Main_UnitPreview_UnitBorder.XPBar) is { } bar) UIAnimation.TweenAlpha(bar, 1f, 0f, 0.6f);
        QRWElement? level = Part(card, "Level");
        if (s.model is { } model)
        {
            int before = Shown(model).Level;
            // Levels are stored from 0 and shown from 1: a stored level of 3 before the upgrade
            // counts from 4 to 5.
            GameInterface.Instance.TweenLabelValue(level, before + 1, before + 2, 1f, 0);
        }
        GameInterface.Instance.StopArrowMovingUpAnimation(Part(card, "ArrowContainer"));
        if (Part(card, "LevelArrow") is { } arrow)
        {
            GameInterface.Instance.FadeOut(arrow, 0f, 0.4f, 1f);
            UIAnimation.TweenScale(arrow, 1f, 10f, 1f);
        }
        GameInterface.Instance.ShowGlare(level, 0.6f, 0f, 0f, 2f, "FFFFFF");
        MenuPager.Blink(Color.white, 2.6f);
        Part(card, UnitPreview)?.CallFunction(nameof(UI_Main_UnitPreview_UnitBorder.Flash), [0.5f, 4f]);
    }

    private static void ShowHitPoints(QRWElement sender, State s)
    {
        if (s.model is { } model && s.healthPoints is { } holder)
        {
            int hitPoints = Shown(model).HitPoints;
            // SetData takes the increase, not the new total. The integer division rounds down: 87
            // hit points give +8 and count up to 95, and fewer than 10 give +0.
            UIUtils.CreateElement(holder, LevelUpBarWindow, null, -1)?.CallFunction(
                nameof(UI_Main_UnitLevelUpBar_Container1.SetData),
                [UnitStatTexts.HitPoints, hitPoints, hitPoints / 10]);
        }
        RiseIn(s.healthPoints);
        GameInterface.Instance.LightSequence("unitLevelUp");
        // From here the player can leave, so a press may come while steps 5 and 6 are still
        // pending.
        if (s.continueButton != null) s.continueButton.Visible = true;
        if (UIUtils.FindChild(sender, XpContainer) is { } xp)
        {
            xp.Visible = true;
            UIAnimation.TweenX(xp, xp.X - 100f, xp.X, 0.5f);
        }
    }

    // The power bar shows the hit points again with a fixed increase of 15, as the game always has.
    private static void ShowPower(QRWElement sender, State s)
    {
        if (UIUtils.FindChild(sender, "ValueContainer") is { } values) UIAnimation.TweenAlpha(values, 0.3f, 0.5f);
        if (s.model is { } model && s.dammagePoints is { } holder)
        {
            UIUtils.CreateElement(holder, LevelUpBarWindow, null, -1)?.CallFunction(
                nameof(UI_Main_UnitLevelUpBar_Container1.SetData), ["Power", Shown(model).HitPoints, 15]);
        }
        RiseIn(s.dammagePoints);
    }

    private static void TurnRays(QRWElement sender)
    {
        foreach ((string id, float angle) in new[] { ("RayLight1", -35f), ("RayLight2", 35f) })
        {
            // A missing ray is passed over so that the other one still turns.
            if (UIUtils.FindChild(sender, id) is not { } ray) continue;
            UIAnimation.Rotate(ray, 3f, angle).SetEase(Ease.OutBack).SetLoops(1, LoopType.Yoyo);
        }
    }

    private static void RiseIn(QRWElement? holder)
    {
        // Both callers pass the holder unchecked, so the null test belongs here.
        if (holder == null) return;
        UIAnimation.TweenAlpha(holder, 0f, 1f, 0.5f);
        UIAnimation.TweenY(holder, holder.Y + 50f, holder.Y, 0.5f);
    }

    private static QRWElement? Part(QRWElement card, string id) => card.FindChild(id, true);

    private static QRWElement? LedWall() => MenuPager.BackgroundPart("LedWall");
}
