using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel.Tweening;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The circled value that the battle intro places over an enemy objective ("ObjectiveTarget"): hidden until its
/// <see cref="Animate"/> delay is over, then the ring closes in, pulses and turns while the value fades in.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ObjectiveTarget_Container1
{
    public const string Window = "ObjectiveTarget";
    public const string AnimateCall = nameof(Animate);
    public const string Score = "Score";
    public const string Circle = "Circle";

    public static void OnInit(QRWElement? sender, QRWContainer? window)
    {
        if (sender != null) sender.Visible = false;
    }

    /// <summary>Writes the value at once and shows the target after delay seconds.</summary>
    public static void Animate(QRWElement? sender, float delay, int value)
    {
        if (sender == null) return;
        UIUtils.SetText(UIUtils.FindChild(sender, Score), (object)value);
        ScriptUtils.CallDelayed(delay, sender, nameof(Animation), []);
    }

    public static void Animation(QRWElement? sender)
    {
        if (sender == null) return;
        sender.Visible = true;
        if (UIUtils.FindChild(sender, Circle) is { } circle)
        {
            UIAnimation.TweenScale(circle, 3f, 1.3f, 1f).SetEase(Ease.Linear);
            GameInterface.Instance.PulseToColor(circle, 0.2f, 255, 255, 255, 1.5f);
            UIAnimation.Rotate(circle, 1.5f, 0f, 90f);
        }
        if (UIUtils.FindChild(sender, Score) is { } score) UIAnimation.TweenAlpha(score, 0f, 1f, 0.5f);
    }
}
