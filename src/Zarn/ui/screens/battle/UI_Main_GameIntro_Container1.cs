using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Battle;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>
/// The intro screen "GameIntro": it names the kind of battle and slides both team cards in. A practice battle then
/// tours the enemy objectives with their values and slogans and hands the start to the camera's last move; every
/// other battle starts 2 s after the cards came in. Each step is a delayed call on the window, dropped with it.
/// </summary>
[QuorScriptClass]
public static partial class UI_Main_GameIntro_Container1
{
    public const string GetBigTextCall = nameof(GetBigText);

    public const string Logo = "Logo";
    public const string BattleType = "BattleType";
    public const string BlueCardContainer = "BlueCardContainer";
    public const string RedCardContainer = "RedCardContainer";
    public const string BlackBorder = "BlackBorder";
    public const string VSLabel = "VSLabel";
    public const string ObjectiveLabel = "ObjectiveLabel";
    public static readonly string[] Objectives = ["Objective1", "Objective2", "Objective3"];

    public const string SubstituteName = "YOU";
    public const string GoText = "GO GO GO!";

    /// <summary>Points an objective is worth when the opponent's data gives none.</summary>
    public const int DefaultPointPerObjective = 250;

    /// <summary>How far a card slides in from the side.</summary>
    public const float CardSlideX = 700f;

    public const float BorderHeight = 400f;

    private static readonly WorldLocal<State> _state = new(static () => new State());

    private static State S => _state.Value;

    public static void OnInit(QRWElement? sender, QRWContainer? window)
    {
        if (sender == null) return;
        State s = S;
        s.logo = UIUtils.FindChild(sender, Logo);
        s.bigLabel = UIUtils.FindChild(sender, BattleType);
        if (s.logo != null) UIAnimation.TweenScale(s.logo, 0.3f, 1f, 0.6f);
        BattleModel? battle = User.Instance?.activeBattle;
        if (battle != null) UIUtils.SetText(s.bigLabel, (object)battle.GetBattleTypeString());
        s.playerTeam = battle?.localPlayerOpponentModel ?? CreateFakeTeam(sender, SubstituteName, 0, 0, TEAM_SIDE.BLUE);
        s.opponentTeam = battle?.opponent ?? CreateFakeTeam(sender, SubstituteName, 0, 0, TEAM_SIDE.RED);
        s.blueCard = UIUtils.CreateElement(UIUtils.FindChild(sender, BlueCardContainer),
            UI_Main_TeamScoreCard_ScoreCard.Window, s.playerTeam, -1);
        s.redCard = UIUtils.CreateElement(UIUtils.FindChild(sender, RedCardContainer),
            UI_Main_TeamScoreCard_ScoreCard.Window, s.opponentTeam, -1);
        s.vsLabel = Hidden(UIUtils.FindChild(sender, VSLabel));
        s.objectiveLabel = Hidden(UIUtils.FindChild(sender, ObjectiveLabel));
        UIUtils.SetText(s.objectiveLabel, sender.CallFunction(GetBigTextCall, [0]));
        s.blackBorder = UIUtils.FindChild(sender, BlackBorder);
        if (s.blackBorder != null) UIUtils.SetHeight(s.blackBorder, 0f);
        Hidden(s.blackBorder);
        s.objectiveTargets = Objectives.Select(id => UIUtils.FindChild(sender, id)).ToArray();
        foreach (QRWElement? card in new[] { s.blueCard, s.redCard }) PlaceHidden(card);
        if (s.bigLabel is { } label)
        {
            UIAnimation.TweenScale(label, 0.5f, 1f, 0.5f);
            UIAnimation.TweenAlpha(label, 0f, 1f, 0.2f);
            UIAnimation.TweenY(label, 250f, 230f, 1f);
        }
        ScriptUtils.CallDelayed(0.5f, sender, nameof(ShowOpponents), []);
    }

    public static void ShowOpponents(QRWElement? sender)
    {
        if (sender == null) return;
        State s = S;
        Shown(s.blackBorder);
        Shown(s.blueCard);
        Shown(s.redCard);
        if (Shown(s.vsLabel) is { } vs) UIAnimation.TweenAlpha(vs, 0f, 1f, 0.3f);
        if (s.blackBorder?.Widget is { } border) UIAnimation.TweenHeight(border, 0f, BorderHeight, 0.5f);
        if (s.blueCard != null) UIAnimation.TweenX(s.blueCard, -CardSlideX, 0f, 0.3f);
        if (s.redCard != null) UIAnimation.TweenX(s.redCard, CardSlideX, 0f, 0.3f);
        if (User.Instance?.activeBattle?.data?.type == QuorData.BattleType.TUTORIAL)
        {
            ScriptUtils.CallDelayed(1.5f, sender, nameof(MoveCameraToObjective), []);
        }
        else
        {
            ScriptUtils.CallDelayed(2f, sender, nameof(DirectStartGame), []);
        }
    }

    /// <summary>Starts the battle, which closes this window.</summary>
    public static void DirectStartGame(QRWElement? sender)
    {
        if (GameplayManager.Instance is { } manager) manager.GameState = GAMESTATES.START;
    }

    /// <summary>
    /// Only inside the development editor a tap closes the window and starts the battle on the next frame; on a
    /// device it does nothing.
    /// </summary>
    public static void OnClick(QRWElement? sender, QRWContainer? window)
    {
        if (!AppVersion.IsEditor) return;
        UIManager.CloseScreen(window?.Id ?? sender?.RootWindow?.Id ?? string.Empty);
        GameplayManager.Instance?.SkipIntro();
    }

    /// <summary>A substitute team record: only its name and side are set; the points are not used.</summary>
    public static OpponentModel CreateFakeTeam(
        QRWElement? sender,
        string name,
        int point,
        int targetPoint,
        TEAM_SIDE side) => new() { userName = name, side = side };

    private static QRWElement? Hidden(QRWElement? element)
    {
        if (element != null) element.Visible = false;
        return element;
    }

    private static QRWElement? Shown(QRWElement? element)
    {
        if (element != null) element.Visible = true;
        return element;
    }

    private static void PlaceHidden(QRWElement? card)
    {
        if (card == null) return;
        UIUtils.SetPos(card, 0f, 0f);
        card.Visible = false;
    }

    /// <summary>The Part's static references of the open intro, one set per world.</summary>
    private sealed class State
    {
        public QRWElement? logo;
        public QRWElement? bigLabel;
        public QRWElement? blueCard;
        public QRWElement? redCard;
        public QRWElement? blackBorder;
        public QRWElement? vsLabel;
        public QRWElement? objectiveLabel;
        public QRWElement?[] objectiveTargets = [];
        public OpponentModel? playerTeam;
        public OpponentModel? opponentTeam;
    }
}
