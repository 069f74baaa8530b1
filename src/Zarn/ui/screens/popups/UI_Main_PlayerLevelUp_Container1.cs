using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Battle;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The player level-up "PlayerLevelUp": in the announcements' frame, three bars of what the new level improves
/// (the main tower's and the bunkers' hit points, a kill's score), each counting up by one level's gain, then
/// the continue button at 4.5 s. The values are read from the player's level when each bar's step runs.
/// </summary>
[QuorScriptClass]
public static class UI_Main_PlayerLevelUp_Container1
{
    public const string Window = User.LevelUpWindow;
    public const string OpeningCue = "UI_LevelUp";
    public const string ScoreKey = "Label.Score";
    public const int DefaultKillScore = 20;

    private static readonly WorldLocal<State> _state = new(static () => new State());

    private static State S => _state.Value;

    public static void OnInit(QRWElement? sender, QRWContainer? window)
    {
        if (sender == null) return;
        State s = S;
        AnnouncementFrame.Open();
        s.title = UIUtils.FindChild(sender, "titleContainer");
        s.mainTowerContainer = UIUtils.FindChild(sender, "MainTowerContainer");
        s.mainTowerPoints = UIUtils.FindChild(sender, "MainTowerPointsContainer");
        s.bunkerContainer = UIUtils.FindChild(sender, "BunkerContainer");
        s.bunkerPoints = UIUtils.FindChild(sender, "BunkerPointsContainer");
        s.zarnContainer = UIUtils.FindChild(sender, "ZarnContainer");
        s.zarnPoints = UIUtils.FindChild(sender, "ZarnPointContainer");
        s.continueButton = UIUtils.FindChild(sender, "ContinueButton");
        AnimateStep(sender, 0);
        ScreenShell.Play(OpeningCue);
    }

    /// <summary>A bar's value and gain at the player record's level L: 8 % of the level-1 value a level,
    /// each rounded to the nearest whole number, halves to even.</summary>
    public static (int Value, int Increase) Gain(float levelOneValue, float increase, int level) =>
        (Round(levelOneValue * (1f + 0.08f * (level - 1))), Round(increase));

    private static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>Plays one step of the show and schedules the next; a step outside 0 to 5 does nothing.</summary>
    public static void AnimateStep(QRWElement? sender, int step)
    {
        if (sender == null) return;
        State s = S;
        int level = User.Instance?.level ?? 1;
        float kill = GameplayManager.Instance?.pointPerPlayerDeath ?? DefaultKillScore;
        switch (step)
        {
            case 0:
                AnnouncementFrame.TitleIn(s.title);
                AnnouncementFrame.Next(sender, 0.5f, 1);
                break;
            case 1:
                GameInterface.Instance.FlyHoverAnimation(s.title, 5f);
                GainStep(s.mainTowerContainer, s.mainTowerPoints, UnitStatTexts.HitPoints, Gain(500f, 40f, level));
                AnnouncementFrame.Next(sender, 0.5f, 2);
                break;
            case 2:
                GainStep(s.bunkerContainer, s.bunkerPoints, UnitStatTexts.HitPoints, Gain(250f, 20f, level));
                AnnouncementFrame.Next(sender, 0.5f, 3);
                break;
            case 3:
                GainStep(s.zarnContainer, s.zarnPoints, ScoreKey, Gain(kill, kill * 0.08f, level));
                AnnouncementFrame.Next(sender, 1.5f, 4);
                break;
            case 4:
                AnnouncementFrame.LightShow(sender);
                AnnouncementFrame.Next(sender, 1.5f, 5);
                break;
            case 5:
                if (s.continueButton != null) s.continueButton.Visible = true;
                break;
        }
    }

    private static void GainStep(QRWElement? group, QRWElement? points, string title, (int Value, int Increase) gain)
    {
        if (group != null)
        {
            group.Opacity = 0f;
            GameInterface.Instance.FadeIn(group, 0f, 0.5f, 0f);
        }
        if (points == null) return;
        UIUtils.CreateElement(points, UI_Main_UnitLevelUp_Container1.LevelUpBarWindow, null, -1)?.CallFunction(
            nameof(UI_Main_UnitLevelUpBar_Container1.SetData), [title, gain.Value, gain.Increase]);
        UIAnimation.TweenAlpha(points, 0f, 1f, 0.5f);
        UIAnimation.TweenY(points, points.Y - 50f, points.Y, 0.5f);
    }

    public static void Exit(QRWElement? sender, QRWElement? exitButton)
    {
        if (sender != null) AnnouncementFrame.Exit(sender, exitButton);
    }

    public static void AnimateExit(QRWElement? sender)
    {
        if (sender != null) AnnouncementFrame.AnimateExit(sender, S.title);
    }

    public static void Close(QRWElement? sender) => UIManager.CloseScreen(Window);

    public static void OnDestroy(QRWElement? sender, QRWContainer? window) => AnnouncementFrame.Destroyed();

    /// <summary>The window's references, one set per world, overwritten at the next opening.</summary>
    private sealed class State
    {
        public QRWElement? title;
        public QRWElement? mainTowerContainer;
        public QRWElement? mainTowerPoints;
        public QRWElement? bunkerContainer;
        public QRWElement? bunkerPoints;
        public QRWElement? zarnContainer;
        public QRWElement? zarnPoints;
        public QRWElement? continueButton;
    }
}
