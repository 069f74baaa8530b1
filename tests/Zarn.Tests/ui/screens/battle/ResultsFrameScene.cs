using System.Globalization;
using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorWin;
using Vexel;
using Zarn.Battle;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Tests.content_build;
using Zarn.UI;

namespace Zarn.Tests.ui.screens.battle;

/// <summary>
/// The shipped results window held on screen with its two cards in, its later steps dropped, and five debrief
/// icons below them: a frame of it is a 60 Hz engine step. With counting on, both cards' points count down and
/// the five icons' scores count up through the interface services' counter (a step of 0, so one step a frame),
/// each starting again once it ends, so every frame shows seven new numbers from the same cycle of texts.
/// </summary>
internal sealed class ResultsFrameScene : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    public const float CountSeconds = 2f;
    public const float Points = 1000f;
    public const int Icons = 5;

    private readonly BattleScreensWorld _world;
    private readonly QRWLabel[] _cards;
    private readonly QRWLabel[] _icons;
    private readonly bool _counting;
    private int _formatted;

    public ResultsFrameScene(ShippedContent content, bool counting)
    {
        _world = new BattleScreensWorld(content);
        _counting = counting;
        // As the game's start-up sets them: finished tweens are reused.
        _world.Battle.Engine.Tweens.Init(recycleAllByDefault: true, useSafeMode: true,
            Vexel.Tweening.TweenLogBehaviour.ErrorsOnly);
        _world.UseTrophyVariation(12);
        _world.UseChests();
        BattleModel battle = _world.StartBattle(BattleType.NORMAL);
        (battle.localPlayerOpponentModel!.finalScore, battle.opponent!.finalScore) = (900, 800);
        battle.localPlayerOpponentModel.startingPoints = battle.opponent.startingPoints = (int)Points;
        _world.Manager.GameState = GAMESTATES.DEBRIEFING;
        _world.StepUntil(() => UIManager.Get(UI_Main_GamesUp_Container1.Window) != null, "the results window");
        // The cards are in and counted by then; the announcement has not come.
        _world.Step((int)(1.2f / BattleScreensWorld.Frame));
        // Holding the screen: its later steps would announce the outcome and leave.
        foreach (object? target in ScriptUtils.PendingCalls.Select(c => c.Target).Distinct().ToArray())
        {
            ScriptUtils.CancelCall(target, null);
        }
        _world.Step(60);
        Window = UIManager.Get(UI_Main_GamesUp_Container1.Window)
            ?? throw new InvalidOperationException("the results window closed");
        _cards =
        [
            ScoreOf(UI_Main_GamesUp_Container1.BlueCardContainer),
            ScoreOf(UI_Main_GamesUp_Container1.RedCardContainer),
        ];
        var roster = (QRWContainer)(Window.FindChild(UI_Main_GamesUp_Container1.RewardContainer, true)
            ?? throw new InvalidOperationException("no reward container"));
        roster.Visible = true;
        _icons = new QRWLabel[Icons];
        for (int i = 0; i < Icons; i++)
        {
            QRWElement icon = UIUtils.CreateElement(roster, UI_Main_PlayerDebriefIcon_Container1.Window)
                ?? throw new InvalidOperationException("no debrief icon");
            icon.Visible = true;
            _icons[i] = icon.FindChild(UI_Main_PlayerDebriefIcon_Container1.ScoreLabel, true) as QRWLabel
                ?? throw new InvalidOperationException("no debrief score label");
        }
    }

    public QRWContainer Window { get; }

    /// <summary>The two cards' points labels, then the five icons' score labels.</summary>
    public IEnumerable<QRWLabel> Labels => _cards.Concat(_icons);

    public IEnumerable<string> Errors => _world.Errors;

    /// <summary>One frame: an ended count starts again (as the screen starts each), then the engine steps.</summary>
    public void Frame()
    {
        if (_counting)
        {
            foreach (QRWLabel card in _cards) RestartWhenEnded(card, Points, 0f);
            foreach (QRWLabel icon in _icons) RestartWhenEnded(icon, 0f, Points);
        }
        _world.Battle.Step(1, FrameSeconds);
    }

    /// <summary>
    /// The same seven texts made the plain way, with string.Format, and shown on the labels as a counter's step
    /// shows them, then the engine step: what the counting frame is held to.
    /// </summary>
    public void FormatFrame()
    {
        _formatted = _formatted >= 120 ? 0 : _formatted + 1;
        float up = Points * _formatted / 120f;
        foreach (QRWLabel card in _cards) Show(card, Format(Points - up));
        foreach (QRWLabel icon in _icons) Show(icon, Format(up));
        _world.Battle.Step(1, FrameSeconds);
    }

    public void Dispose() => _world.Dispose();

    private static void Show(QRWLabel label, string text)
    {
        label.SetText(text, true);
        label.Update();
    }

    private static string Format(float value) =>
        string.Format(CultureInfo.InvariantCulture, "{0:###,###,##0}", value);

    private static void RestartWhenEnded(QRWLabel label, float from, float to)
    {
        if (label.UIGameObject!.GetComponent<LabelValueUpdater>() is { step: not 0f }) return;
        GameInterface.Instance.TweenLabelValue(label, from, to, CountSeconds, 0);
    }

    private QRWLabel ScoreOf(string side) =>
        Window.FindChild(side, true)?.FindChild(UI_Main_TeamScoreCard_ScoreCard.Score, true) as QRWLabel
        ?? throw new InvalidOperationException("no points label on " + side);
}
