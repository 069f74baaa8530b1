using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Battle;
using Zarn.Game;

namespace Zarn.Screens;

// The practice battle's tour of the enemy objectives and the slogans that go with it.
public static partial class UI_Main_GameIntro_Container1
{
    // By completed practice battles: the slogan over the enemy objectives, then over the own base.
    private static readonly string[,] Slogans =
    {
        { "DESTROY ALL TARGETS", "THIS IS YOUR TEAM" },
        { "TARGETS CAN SHOOT NOW", "GET THEM TIGER!" },
        { "ZARN THIS TEAM", "PROTECT YOUR BASE!" },
        { "USE YOUR SUPER POWER!", "TIME TO SHINE" },
        { "SHOW WHO'S THE BOSS", "YOU'RE A CHAMPION!" },
        { "FINAL TEST!", "THIS IS IT!" },
    };

    public static void MoveCameraToObjective(QRWElement? sender)
    {
        if (sender == null) return;
        State s = S;
        if (s.logo != null) UIAnimation.TweenScale(s.logo, 1f, 0f, 0.3f);
        GameplayManager.Instance?.AnimateIntroView(1);
        if (s.blueCard != null) SlideOut(s.blueCard, -CardSlideX);
        if (s.redCard != null) SlideOut(s.redCard, CardSlideX);
        if (s.blackBorder != null)
        {
            UIAnimation.TweenAlpha(s.blackBorder, 1f, 0f, 0.6f);
            if (s.blackBorder.Widget is { } border) UIAnimation.TweenHeight(border, BorderHeight, 0f, 0.5f);
        }
        Hidden(s.vsLabel);
        Shown(s.objectiveLabel);
        Hidden(s.bigLabel);
        ScriptUtils.CallDelayed(1f, sender, nameof(DisplayTarget), []);
    }

    public static void DisplayTarget(QRWElement? sender)
    {
        if (sender == null) return;
        State s = S;
        UIUtils.SetText(s.objectiveLabel, (object)string.Empty);
        int value = ObjectiveValue(User.Instance?.activeBattle?.data, s.opponentTeam?.userLevel ?? 0);
        (float Delay, int Value)[] shows = [(0f, value), (0.5f, value), (1f, 2 * value)];
        for (int i = 0; i < shows.Length && i < s.objectiveTargets.Length; i++)
        {
            QRWElement? target = UIUtils.CreateElement(s.objectiveTargets[i],
                UI_Main_ObjectiveTarget_Container1.Window);
            target?.CallFunction(UI_Main_ObjectiveTarget_Container1.AnimateCall, [shows[i].Delay, shows[i].Value]);
        }
        ScriptUtils.CallDelayed(3f, sender, nameof(MoveCameraToPlayerBase), []);
    }

    /// <summary>
    /// What one objective shows: the opponent's points per objective (250 when it has none or 0) times the level
    /// factor, in single precision, rounded to the nearest integer with halves to even. The third objective shows
    /// twice the product, rounded the same way.
    /// </summary>
    public static int ObjectiveValue(BattleData? data, int opponentLevel, int multiple = 1)
    {
        int points = data?.opponent is { pointPerObjective: not 0 } opponent
            ? opponent.pointPerObjective
            : DefaultPointPerObjective;
        float factor = opponentLevel * 0.08f + 1f;
        return (int)MathF.Round(multiple * points * factor, MidpointRounding.ToEven);
    }

    public static void MoveCameraToPlayerBase(QRWElement? sender)
    {
        if (sender == null) return;
        State s = S;
        foreach (QRWElement? target in s.objectiveTargets) Hidden(target);
        UIUtils.SetText(s.objectiveLabel, (object?)GetBigText(sender, 1));
        // The camera's move schedules the start 1.5 s on, as this schedules "GO GO GO!": the updater runs the
        // later of two calls due together first, so the label is written before the start closes the window.
        GameplayManager.Instance?.AnimateIntroView(2);
        ScriptUtils.CallDelayed(1.5f, sender, nameof(DisplayGOGO), []);
    }

    public static void DisplayGOGO(QRWElement? sender) => UIUtils.SetText(S.objectiveLabel, (object)GoText);

    /// <summary>The slogan for the player's completed practice battles and the step; empty past the table.</summary>
    public static string GetBigText(QRWElement? sender, int step)
    {
        int done = User.Instance?.numberOfPratice ?? 0;
        bool inTable = done >= 0 && done < Slogans.GetLength(0) && step is 0 or 1;
        return inTable ? Slogans[done, step] : string.Empty;
    }

    private static void SlideOut(QRWElement card, float toX)
    {
        UIAnimation.TweenX(card, 0f, toX, 0.6f);
        UIAnimation.TweenAlpha(card, 1f, 0f, 0.6f);
    }
}
