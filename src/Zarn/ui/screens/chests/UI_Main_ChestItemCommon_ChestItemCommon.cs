using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorWin;
using Vexel.Tweening;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The loot card: it rises out of the chest face down, spinning, flips open in its loot's colours and shows the
/// loot's face (a unit card, coins or diamonds). It tells the chest opening screen when its face is shown, never
/// before the flip. One loot card exists at a time; its look and timings are set anew for every card.
/// </summary>
[QuorScriptClass]
public static partial class UI_Main_ChestItemCommon_ChestItemCommon
{
    public const string Window = "ChestItemCommon";
    public const string AppearCue = "UI_ChestCardAppear";
    public const float RiseDrop = 800f;
    public const float RiseDrift = 200f;
    public const float SlideDistance = 100f;
    public const float LeastReadySeconds = 0.3f;

    private static readonly WorldLocal<CardState> _state = new(static () => new CardState());

    private static CardState State => _state.Value;

    public static bool isReplayMode => State.IsReplayMode;

    public static float animationDuration => State.AnimationDuration;

    public static int numberOfSpin => State.NumberOfSpin;

    public static float delayBeforeReveal => State.DelayBeforeReveal;

    public static float slideAnimationDuration => State.SlideAnimationDuration;

    public static float delayBeforeMoving => State.DelayBeforeMoving;

    public static bool flashBG => State.FlashBG;

    public static bool explode => State.Explode;

    /// <summary>The face made at the flip, none before.</summary>
    public static QRWElement? card => State.Face;

    /// <summary>When, from its binding, the card tells the screen it may be collected: after its flip.</summary>
    public static float ReadyAfterSeconds =>
        State.AnimationDuration + MathF.Max(LeastReadySeconds, State.DelayBeforeReveal);

    public static void OnInit(QRWElement? element, QRWContainer? window = null) => State.IsReplayMode = false;

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not LootData loot) return;
        CardState state = State;
        state.Face = null;
        state.CardCover = element.FindChild("CardCover", true);
        CustomizeCard(element, loot.rewards is [{ } first, ..] ? first : null);
        float rise = state.AnimationDuration;
        UIAnimation.TweenY(element, element.Y - RiseDrop, element.Y, rise).SetEase(Ease.OutBack);
        UIAnimation.TweenX(element, element.X, element.X - RiseDrift, rise).SetEase(Ease.Linear);
        UIAnimation.Spin(element, rise, state.NumberOfSpin);
        ScriptUtils.CallDelayed(rise + state.DelayBeforeReveal, element, nameof(RevealCard), []);
        // Open choice: the screen hears of the card only once it has flipped, so an epic or legendary card is
        // never collected before its face shows.
        ScriptUtils.CallDelayed(ReadyAfterSeconds, element, nameof(TellRevealIsComplete), []);
        ScreenShell.Play(AppearCue);
    }

    /// <summary>Passes the card's "reveal complete" to the screen, while the card still lives.</summary>
    public static void TellRevealIsComplete(QRWElement? element) =>
        OpeningScreen()?.CallFunction("CardRevealIsComplete", []);

    /// <summary>The flip: a burst and a flash in the card's glow colour, then its face by the loot's type.</summary>
    public static void RevealCard(QRWElement? element)
    {
        if (element?.DataContext is not LootData { rewards: [{ } reward, ..] }) return;
        CardState state = State;
        string glow = GlowColor(element);
        if (state.Explode) GameInterface.Instance.LightWallExplodeOn(element, 0f, glow, glow);
        if (state.FlashBG) UI_Main_OpenChest_Container1.Pager()?.CallFunction("Blink", [glow, 0.3f]);
        ShowFace(element, reward);
        if (state.CardCover != null) state.CardCover.Visible = false;
        UIAnimation.Spin(element, state.SlideAnimationDuration, 1f);
        UIAnimation.TweenX(element, element.X, element.X - SlideDistance, state.SlideAnimationDuration)
            .SetEase(Ease.Linear).SetDelay(state.DelayBeforeMoving);
    }

    public static void SetReplayMode(QRWElement? element, bool isReplay)
    {
        Log.Trace("SetReplay Mode:" + isReplay);
        State.IsReplayMode = isReplay;
    }

    /// <summary>Binds the card again to the first loot of the chest the opening screen shows.</summary>
    public static void UseJoker(QRWElement? element)
    {
        if (element != null && UIManager.Get(UI_Main_OpenChest_Container1.Window)?.DataContext is
            Zarn.Game.ChestModel { allLoots: [{ } first, ..] })
        {
            element.BindData(first);
        }
    }

    private static void ShowFace(QRWElement element, RewardData reward)
    {
        CardState state = State;
        string? window = reward.Type switch
        {
            CurrencyType.CARD => "ChestItemCard",
            CurrencyType.COINS => "ChestItemGold",
            CurrencyType.DIAMOND => "ChestItemDiamond",
            _ => null,
        };
        if (window == null || element.FindChild("CardContainer", true) is not { } container) return;
        if (UIUtils.CreateElement(container, window, reward, -1) is not { } face) return;
        state.Face = face;
        float slide = state.SlideAnimationDuration;
        if (reward.Type == CurrencyType.CARD)
        {
            ScriptUtils.CallDelayed(slide + state.DelayBeforeMoving, face, "Animate", []);
            if (!state.IsReplayMode)
            {
                ScriptUtils.CallDelayed(state.DelayBeforeMoving + slide + 0.4f, face, "Collect", []);
            }
        }
        else if (!state.IsReplayMode)
        {
            ScriptUtils.CallDelayed(slide, face, "Collect", []);
        }
        face.CallFunction("SetReplayMode", [state.IsReplayMode]);
    }

    internal static QRWElement? OpeningScreen() =>
        UIManager.Get(UI_Main_OpenChest_Container1.Window) is { ChildrenCount: > 0 } window ? window[0] : null;

    private static string GlowColor(QRWElement element) =>
        element.FindChild("OuterGlow", true)?.Color ?? "FFFFFF";

    private sealed class CardState
    {
        public QRWElement? Face;
        public QRWElement? CardCover;
        public bool IsReplayMode;
        public float AnimationDuration;
        public int NumberOfSpin;
        public float DelayBeforeReveal;
        public float SlideAnimationDuration;
        public float DelayBeforeMoving;
        public bool FlashBG;
        public bool Explode;
    }
}
