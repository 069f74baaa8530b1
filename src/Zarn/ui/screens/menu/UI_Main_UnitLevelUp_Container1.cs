using System.Globalization;
using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The unit level-up window "UnitLevelUp": a seven-step celebration of a paid upgrade over about six seconds,
/// then a continue button that leaves it and the unit info window beneath. The upgrade itself was applied with
/// the payment; the window shows the card as it stood before (<see cref="UnitModel.levelUpSnapshot"/>), so the
/// level it counts to is the one the record already holds. Each step is a delayed by-name call on the window
/// root, which dies with it.
/// </summary>
[QuorScriptClass]
public static partial class UI_Main_UnitLevelUp_Container1
{
    public const string Window = UnitModel.LevelUpWindow;
    public const string InfoWindow = DeckCardButtons.InfoScreen;
    public const string UpgradeCue = "UI_CardUpgrade";
    public const string UnitPreview = "UnitPreview";
    public const float BarDropY = 180f;
    public const float BarScale = 1.1f;

    private static readonly WorldLocal<State> _state = new(static () => new State());

    private static State S => _state.Value;

    public static void OnInit(QRWElement? sender, QRWContainer? window)
    {
        if (sender == null) return;
        MenuPager.HideAll(true);
        MenuPager.ShowSponsorWall();
        State s = S;
        s.title = UIUtils.FindChild(sender, "titleContainer");
        s.unitContainer = UIUtils.FindChild(sender, "UnitContainer");
        s.yellowGradient = UIUtils.FindChild(sender, "YellowGradient");
        s.yellowGradient2 = UIUtils.FindChild(sender, "YellowGradient1");
        s.healthPoints = UIUtils.FindChild(sender, "HealthPointsContainer");
        s.dammagePoints = UIUtils.FindChild(sender, "DammageContainer");
        s.continueButton = UIUtils.FindChild(sender, "ContinueButton");
        AnimateStep(sender, 0);
    }

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null) return;
        State s = S;
        s.model = data as UnitModel;
        if (s.model is not { } card) return;
        LevelUpSnapshot shown = Shown(card);
        QRWElement? preview = UIUtils.FindChild(sender, UnitPreview);
        preview?.BindData(card);
        ShowCardBefore(preview, shown);
        UIUtils.SetText(UIUtils.FindChild(sender, "CardName"), (object)(card.data?.name ?? ""));
        UIUtils.SetText(UIUtils.FindChild(sender, "LevelLabel"),
            (object)ScreenTexts.Format(ScreenTexts.Level, shown.Level + 2));
        if (UIUtils.FindChild(sender, "RewardContainer") is { } reward)
        {
            GameInterface.Instance.DisplayRewardOnContainer(new RewardData(CurrencyType.XP, shown.XpReward), reward,
                window);
        }
        LiftBar(s);
        ScreenShell.Play(UpgradeCue);
    }

    /// <summary>The card before its upgrade; a card that never paid one reads as it stands.</summary>
    internal static LevelUpSnapshot Shown(UnitModel card) => card.levelUpSnapshot ??
        new LevelUpSnapshot(card.level, card.collected, card.GetNextXp(), card.GetHitPoints(),
            card.GetLevelUpReward().Quantity);

    // The preview binds the record, which holds the new level already: the card shows the old one until step 3.
    private static void ShowCardBefore(QRWElement? preview, LevelUpSnapshot shown)
    {
        if (preview == null) return;
        UIUtils.SetText(UIUtils.FindChild(preview, "Level"),
            (object)(shown.Level + 1).ToString(CultureInfo.InvariantCulture));
        UIUtils.SetText(UIUtils.FindChild(preview, "xpLabel"),
            (object)string.Format(CultureInfo.InvariantCulture, "{0}/{1}", shown.Collected, shown.NextXp));
        if (UIUtils.FindChild(preview, UI_Main_UnitPreview_UnitBorder.XPBar) is { } bar)
        {
            bar.Visible = true;
            UIUtils.SetProgress(bar, Math.Min(1f, shown.Collected / (float)Math.Max(1, shown.NextXp)));
        }
    }

    // The bar's drawn object goes under the container's parent's, so it stays put while the card moves and
    // scales; the element tree keeps the bar inside the card.
    private static void LiftBar(State s)
    {
        if (s.unitContainer?.FindChild(UI_Main_UnitPreview_UnitBorder.XPBar, true)?.UIGameObject is not { } bar) return;
        if (s.unitContainer.Parent?.UIGameObject is not { } parent || !bar || !parent) return;
        bar.transform.SetParent(parent.transform, true);
        bar.transform.localScale = Vector3.one * BarScale;
        Vector3 at = bar.transform.localPosition;
        bar.transform.localPosition = new Vector3(at.x, at.y - BarDropY, at.z);
    }

    /// <summary>The continue button's leave: the upgrade was applied with the payment, so this only shows the
    /// experience popping from the button, hides it and leaves 2 s later.</summary>
    public static void Exit(QRWElement? sender, QRWElement? exitButton)
    {
        if (sender == null) return;
        if (S.model is { } card && exitButton != null)
        {
            GameInterface.Instance.PopResourcesOnElement(CurrencyType.XP, Shown(card).XpReward, exitButton, false);
        }
        if (exitButton != null) exitButton.Visible = false;
        ScriptUtils.CallDelayed(2f, sender, nameof(AnimateExit), []);
    }

    public static void AnimateExit(QRWElement? sender)
    {
        if (sender == null) return;
        State s = S;
        if (s.unitContainer != null) UIAnimation.TweenY(s.unitContainer, (s.title?.Y ?? 0f) + 400f, 1f);
        if (UIUtils.FindChild(sender, XpContainer) is { } xp) UIAnimation.TweenX(xp, xp.X - 500f, 0.5f);
        UIAnimation.TweenAlpha(sender, 0f, 0.5f);
        GameInterface.Instance.FlashScreen(Color.black, 0.5f);
        ScriptUtils.CallDelayed(0.5f, sender, nameof(Close), []);
    }

    public static void Close(QRWElement? sender)
    {
        UIManager.CloseScreen(InfoWindow);
        UIManager.CloseScreen(Window);
    }

    public static void OnDestroy(QRWElement? sender, QRWContainer? window)
    {
        MenuPager.HideAll(false);
        MenuPager.RevertToPreviousBG();
        PopUpManager.Instance.CanDisplayAPopUp();
    }

    /// <summary>The window's references, one set per world: the script serves one such window at a time.</summary>
    private sealed class State
    {
        public QRWElement? title;
        public QRWElement? unitContainer;
        public QRWElement? yellowGradient;
        public QRWElement? yellowGradient2;
        public QRWElement? healthPoints;
        public QRWElement? dammagePoints;
        public QRWElement? continueButton;
        public UnitModel? model;
    }
}
