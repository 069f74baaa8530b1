using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using Online.Match;
using QuorData;
using QuorWin;
using Vexel;
using Zarn.Battle;
using Zarn.Game;
using Zarn.UI;

using static Zarn.Screens.BattleScreenParts;

namespace Zarn.Screens;

/// <summary>
/// The results screen "GamesUp": over the frozen battle it slides both cards in and counts them to their final
/// points, decides the outcome from those points and books the trophy change, announces it with the menu's light
/// wall, then shows the trophy change and the pending chest and coins and leaves through
/// <see cref="GameplayManager.ResetGame"/>. Each step is a delayed call on the window, dropped with it.
/// </summary>
[QuorScriptClass]
public static partial class UI_Main_GamesUp_Container1
{
    public const string Window = "GamesUp";
    public const string EndLabel = "EndLabel";
    public const string TopLabel = "TopLabel";
    public const string BlueCardContainer = "BlueCardContainer";
    public const string RedCardContainer = "RedCardContainer";
    public const string BlackBorder = "BlackBorder";
    public const string VSLabel = "VSLabel";
    public const string TopGradient = "TopGradient";
    public const string RewardContainer = "RewardContainer";
    public const string ChestContainer = "ChestContainer";
    public const string GoldContainer = "GoldContainer";
    public const string ValueContainer = "ValueContainer";
    public const string GlareCard1 = "GlareCard1";
    public const string GlareCard2 = "GlareCard2";
    public const string Confettis = "Confettis";
    public const string MenuBackground = "MainMenuBG";
    public const string LightWall = "LightWall";
    public const string DeathCam = "DeathCam";

    public const string SubstituteName = "YOU";
    public const string PracticeComplete = "PRACTICE COMPLETE";

    /// <summary>How far a card slides in from the side.</summary>
    public const float CardSlideX = 600f;

    public const float BorderHeight = 400f;

    private static readonly WorldLocal<State> _state = new(static () => new State());

    private static State S => _state.Value;

    public static void OnInit(QRWElement? sender, QRWContainer? window)
    {
        if (sender == null) return;
        State s = S;
        if (UIManager.IsOpened(DeathCam)) UIManager.CloseScreen(DeathCam);
        ScriptUtils.CallDelayed(0.6f, sender, nameof(FreezeScreen), []);
        BorrowLightWall(s, sender);
        s.bigLabel = UIUtils.FindChild(sender, EndLabel);
        BattleModel? battle = User.Instance?.activeBattle;
        s.debug = battle?.localPlayerOpponentModel == null;
        s.playerTeam = battle?.localPlayerOpponentModel ?? CreateFakeTeam(sender, SubstituteName, 0, 0, TEAM_SIDE.BLUE);
        OpponentModel opponent = battle?.opponent ?? CreateFakeTeam(sender, SubstituteName, 0, 0, TEAM_SIDE.RED);
        s.blueCard = UIUtils.CreateElement(UIUtils.FindChild(sender, BlueCardContainer),
            UI_Main_TeamScoreCard_ScoreCard.Window, s.playerTeam, -1);
        s.redCard = UIUtils.CreateElement(UIUtils.FindChild(sender, RedCardContainer),
            UI_Main_TeamScoreCard_ScoreCard.Window, opponent, -1);
        s.blackBorder = UIUtils.FindChild(sender, BlackBorder);
        s.vsLabel = Hidden(UIUtils.FindChild(sender, VSLabel));
        s.topGradient = UIUtils.FindChild(sender, TopGradient);
        s.rewardContainer = UIUtils.FindChild(sender, RewardContainer);
        if (s.blackBorder != null) UIUtils.SetHeight(s.blackBorder, 0f);
        Hidden(s.blackBorder);
        foreach (QRWElement? card in new[] { s.blueCard, s.redCard }) PlaceHidden(card);
        Hidden(s.rewardContainer);
        if (s.bigLabel is { } label)
        {
            UIAnimation.TweenScale(label, 0.5f, 1f, 0.5f);
            UIAnimation.TweenAlpha(label, 0f, 1f, 0.2f);
            GameInterface.Instance.LightRowOn(label, 0.5f, "B36211", "492807");
        }
        ScriptUtils.CallDelayed(1f, sender, nameof(ShowOpponents), []);
        if (IsType(BattleType.TUTORIAL)) UIUtils.SetText(s.bigLabel, (object)PracticeComplete);
    }

    public static void FreezeScreen(QRWElement? sender) => ScreenShell.Current.FreezeScreen(-1);

    public static void ShowOpponents(QRWElement? sender)
    {
        if (sender == null) return;
        State s = S;
        Shown(s.blackBorder);
        Hidden(s.bigLabel);
        Shown(s.blueCard);
        Shown(s.redCard);
        if (Shown(s.vsLabel) is { } vs) UIAnimation.TweenAlpha(vs, 0f, 1f, 0.3f);
        if (s.blackBorder?.Widget is { } border) UIAnimation.TweenHeight(border, 0f, BorderHeight, 0.5f);
        if (s.blueCard != null) UIAnimation.TweenX(s.blueCard, -CardSlideX, 0f, 0.3f);
        if (s.redCard != null) UIAnimation.TweenX(s.redCard, CardSlideX, 0f, 0.3f);
        s.blueCard?.CallFunction(UI_Main_TeamScoreCard_ScoreCard.AnimateScoreCall, [0.5f]);
        s.redCard?.CallFunction(UI_Main_TeamScoreCard_ScoreCard.AnimateScoreCall, [0.5f]);
        DecideOutcome(sender, s);
    }

    /// <summary>
    /// The blue card's final points against the red card's: the winner's card rises, the loser's falls. A victory
    /// or a defeat sets the player's <c>trophiesGain</c> to the battle's trophy change g and moves only the
    /// pending trophies, by +g or -g: the menus apply them once. A draw changes no trophies.
    /// </summary>
    private static void DecideOutcome(QRWElement sender, State s)
    {
        int own = (s.blueCard?.DataContext as OpponentModel)?.finalScore ?? 0;
        int other = (s.redCard?.DataContext as OpponentModel)?.finalScore ?? 0;
        if (own == other)
        {
            CallOn(s.blueCard, 2.2f, UI_Main_TeamScoreCard_ScoreCard.DrawCall);
            CallOn(s.redCard, 2.2f, UI_Main_TeamScoreCard_ScoreCard.DrawCall);
            ScriptUtils.CallDelayed(2.2f, sender, nameof(DisplayDraw), []);
            return;
        }
        bool won = own > other;
        BookTrophies(s, won);
        CallOn(won ? s.redCard : s.blueCard, 2.2f, UI_Main_TeamScoreCard_ScoreCard.LoseCall);
        ScriptUtils.CallDelayed(2.7f, sender, won ? nameof(DisplayVictory) : nameof(DisplayDefeat), []);
        CallOn(won ? s.blueCard : s.redCard, 3f, UI_Main_TeamScoreCard_ScoreCard.WinCall);
    }

    // A defeat used to lower the trophies at once and the pending ones as well, so the menus' later addition
    // took the loss twice; the magnitude stays in trophiesGain, as the history shows it negated.
    private static void BookTrophies(State s, bool won)
    {
        int gain = User.Instance?.activeBattle?.GetTrophiesVariation() ?? 0;
        if (s.playerTeam != null) s.playerTeam.trophiesGain = gain;
        if (User.Instance is { } player) player.pendingTrophies += won ? gain : -gain;
    }

    /// <summary>In layout testing (no team records) a tap opens the screen again on layer 0.</summary>
    public static void OnClick(QRWElement? sender, QRWContainer? window)
    {
        if (S.debug) UIManager.OpenScreen(Window);
    }

    /// <summary>Gives the light wall back when both it and its old parent still exist, and always unfreezes.</summary>
    public static void OnDestroy(QRWElement? sender, QRWContainer? window)
    {
        State s = S;
        try
        {
            if (s.lightWall && s.oldLightWallParent) s.lightWall!.SetParent(s.oldLightWallParent, true);
        }
        finally
        {
            (s.lightWall, s.oldLightWallParent) = (null, null);
            ScreenShell.Current.UnfreezeScreen();
        }
    }

    /// <summary>A substitute team record: only its name and side are set; the points are not used.</summary>
    public static OpponentModel CreateFakeTeam(
        QRWElement? sender,
        string name,
        int point,
        int targetPoint,
        TEAM_SIDE side) => BattleScreenParts.FakeTeam(name, side);

    // The wall draws with the results: its transform moves under this window, keeping its world placement.
    private static void BorrowLightWall(State s, QRWElement sender)
    {
        (s.lightWall, s.oldLightWallParent) = (null, null);
        if (UIManager.Get(MenuBackground)?.FindChild(LightWall, true)?.UIGameObject is not { } wall || !wall) return;
        if (sender.UIGameObject is not { } own || !own) return;
        s.lightWall = wall.transform;
        s.oldLightWallParent = wall.transform.parent;
        s.lightWall.SetParent(own.transform, true);
    }

    private static bool IsType(BattleType type) => User.Instance?.activeBattle?.data?.type == type;

    private static bool IsRanked() => IsType(BattleType.NORMAL) || IsType(BattleType.NORMAL_OFFLINE);

    private static void CallOn(QRWElement? card, float delay, string handler) =>
        ScriptUtils.CallDelayed(delay, card, handler, []);

    /// <summary>The screen's references for the life of the window, one set per world.</summary>
    private sealed class State
    {
        public QRWElement? bigLabel;
        public QRWElement? blueCard;
        public QRWElement? redCard;
        public QRWElement? blackBorder;
        public QRWElement? vsLabel;
        public QRWElement? topGradient;
        public QRWElement? rewardContainer;
        public OpponentModel? playerTeam;
        public bool debug;
        public Transform? lightWall;
        public Transform? oldLightWallParent;
    }
}
