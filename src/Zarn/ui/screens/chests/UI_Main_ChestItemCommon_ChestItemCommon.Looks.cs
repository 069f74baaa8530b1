/*
 * Sets the timings and colours that the rest of the loot card animates with. OnDataBind calls
 * CustomizeCard before it starts the rise, because the spin, the flip and the ready signal are
 * timed from the CardState filled here. Defaults are written first, then a Look chosen by reward
 * type and rarity is applied, and epic and legendary units override some timings. RevealCard later
 * reads the glow colour back from the element and the flash flag from the state.
 */
using QuorData;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

// The card's look and timings by its loot: coins, diamonds, or a unit card by its rarity. Anything else keeps the
// defaults and plays no sound.
public static partial class UI_Main_ChestItemCommon_ChestItemCommon
{
    public const float DefaultAnimationSeconds = 0.8f;
    public const int DefaultSpins = 2;
    public const float DefaultDelayBeforeReveal = 0.3f;
    public const float DefaultSlideSeconds = 0.3f;
    public const float RainbowSeconds = 0.1f;

    private sealed record Look(string Glow, float GlowOpacity, string Background, string Gradient, string? Cue,
        bool FlashBG);

    /// <summary>
    /// A glow opacity of 0 does not make the glow colour idle: RevealCard takes it from OuterGlow
    /// for the burst.
    /// </summary>
    private static readonly Dictionary<Rarity, Look> RarityLooks = new()
    {
        [Rarity.COMMON] = new("01A4B6", 0f, "888888", "FFFFFF", "UI_CollectCardCommun", false),
        [Rarity.RARE] = new("FF8000", 1f, "FF8800", "FFFF00", "UI_CollectCardRare", true),
        [Rarity.EPIC] = new("AB1FE0", 1f, "AB1FE0", "EE82FD", "UI_CollectCardEpic", true),
        [Rarity.LEGENDARY] = new("FF00ED", 1f, "FF00ED", "FFFF00", "UI_CollectCardLegendary", true),
    };

    private static readonly Look Coins = new("FFCB00", 0f, "FFCB00", "FFFF00", "UI_CollectCardGold", false);
    private static readonly Look Diamonds = new("FF80FF", 1f, "FF80FF", "80C6FF", "UI_CollectCardDimaond", true);

    public static void CustomizeCard(QRWElement? element, RewardData? reward)
    {
        // Successive cards share this state, so it is reset before any early return; otherwise
        // coins after a legendary would keep its 3 s rise.
        CardState state = State;
        (state.AnimationDuration, state.NumberOfSpin, state.DelayBeforeReveal) =
            (DefaultAnimationSeconds, DefaultSpins, DefaultDelayBeforeReveal);
        (state.SlideAnimationDuration, state.DelayBeforeMoving, state.FlashBG, state.Explode) =
            (DefaultSlideSeconds, 0f, true, true);
        if (element == null || reward == null) return;
        // Stays null for coins, diamonds and units without a record, so the rarity switch below
        // passes them by.
        Rarity? rarity = reward.Type == CurrencyType.CARD && reward.RefID != null
            ? UnitDataManager.Instance?.Get(reward.RefID)?.rarityType
            : null;
        Look? look = reward.Type switch
        {
            CurrencyType.COINS => Coins,
            CurrencyType.DIAMOND => Diamonds,
            CurrencyType.CARD when rarity is { } r => RarityLooks.GetValueOrDefault(r),
            _ => null,
        };
        if (look == null) return;
        GameInterface ui = GameInterface.Instance;
        QRWElement? glow = element.FindChild("OuterGlow", true);
        // UseJoker can bind the same element again, so a legendary's pulse is stopped before the
        // new glow colour is set.
        if (reward.Type == CurrencyType.CARD) ui.StopPulseToColor(glow);
        UIUtils.SetColor(glow, look.Glow);
        if (glow != null) UIUtils.SetOpacity(glow, look.GlowOpacity);
        UIUtils.SetColor(element.FindChild("BG", true), look.Background);
        UIUtils.SetColor(element.FindChild("BGGradient", true), look.Gradient);
        state.FlashBG = look.FlashBG;
        QRWElement? screen = OpeningScreen();
        switch (rarity)
        {
            case Rarity.RARE:
                UIUtils.SetColor(element.FindChild("GlareCard", true), "FF8000");
                break;
            case Rarity.EPIC:
                UIUtils.SetColor(element.FindChild("GlareCard", true), "AB1FE0");
                UIUtils.SetColor(element.FindChild("GlareCard1", true), "AB1FE0");
                state.DelayBeforeReveal = 0.5f;
                ShowTopLight(screen);
                break;
            // A legendary flips at 3 + 0.7 = 3.7 s; its slide then waits 1.5 s, which also moves
            // the face's Animate to 1.8 s and Collect to 2.2 s after the flip.
            case Rarity.LEGENDARY:
                ui.PulseToColor(glow, 0.5f, 255, 255, 0, -1f);
                ui.RainbowColor(element.FindChild("BG", true), RainbowSeconds, -1f);
                ui.RainbowColor(element.FindChild("GlareCard", true), RainbowSeconds, -1f);
                ui.RainbowColor(element.FindChild("GlareCard1", true), 0.2f, -1f);
                (state.AnimationDuration, state.NumberOfSpin, state.DelayBeforeReveal, state.DelayBeforeMoving) =
                    (3f, 5, 0.7f, 1.5f);
                ui.RainbowColor(screen?.FindChild("Highlight", true), RainbowSeconds, -1f);
                ui.RainbowColor(ShowTopLight(screen), RainbowSeconds, -1f);
                break;
        }
        // Uses the same delay as RevealCard, so it must follow the switch that changes the
        // timings: a common card sounds at 0.3 + 0.8 = 1.1 s, an epic at 1.3 s.
        if (look.Cue != null) ScreenShell.Play(look.Cue, state.DelayBeforeReveal + state.AnimationDuration);
    }

    // Once shown the top light stays for the cards that follow, until the debriefing hides it.
    private static QRWElement? ShowTopLight(QRWElement? screen)
    {
        QRWElement? light = screen?.FindChild("TopLight", true);
        if (light != null) light.Visible = true;
        return light;
    }
}
