/*
 * Sends a streak child across a target in a looping tween. Highlight stops the sweep under the
 * target's id and then runs SetUpSweep, at once or after the delay; that finds or creates the
 * streak, sizes it and passes the measures to BuildSweep. The streak stays a child named
 * HighlightChild between runs, so StopHighlight only kills the tween and returns the child, and
 * RemoveHighlight also destroys it. A target whose sprite is not sliced gets no sweep.
 */
using Framework.QuorScript;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;
using static Zarn.UI.GameInterface;

namespace Zarn.UI;

/// <summary>
/// Highlight sweeps: a light streak crossing a sliced sprite element between its borders, then resting.
/// </summary>
internal sealed class HighlightSweeps
{
    private readonly GameInterface _ui;

    public HighlightSweeps(GameInterface ui) => _ui = ui;

    public void HighlightQuick(QRWElement? target)
    {
        if (target == null) return;
        // Duration grows with width, so narrow and wide targets are crossed at the same pace.
        Highlight(target, HighlightChild, target.Width / HighlightQuickSpeed, new Vector2(1f, 0f), -1, 0f);
    }

    public void Highlight(
        QRWElement? target, string highlightObj, float duration, Vector2 direction, int loops, float delay)
    {
        StopHighlight(target);
        void SetUp() => SetUpSweep(target, highlightObj, duration, direction, loops, delay);
        if (delay != 0f) ScriptUtils.CallDelayed(delay, SetUp);
        else SetUp();
    }

    public QRWElement? StopHighlight(QRWElement? element)
    {
        if (element is not { IsDestroyed: false }) return null;
        Tweens.Kill(_ui.GetHighlightAnimId(element));
        return element.FindChild(HighlightChild, false);
    }

    public void RemoveHighlight(QRWElement? element) => StopHighlight(element)?.Destroy();

    private void SetUpSweep(
        QRWElement? target, string highlightObj, float duration, Vector2 direction, int loops, float delay)
    {
        // Checked here, as the target can be destroyed or switched off during the delay.
        if (target is not { IsDestroyed: false } || target.UIGameObject is not { } placement || !placement) return;
        if (!placement.activeSelf) return;
        var d = new Vector2(MathF.Sign(direction.x), MathF.Sign(direction.y));
        if (placement.GetComponent<UISprite>() is not { } sprite) return;
        QRWElement? streak = target.FindChild(HighlightChild, false) ?? target.FindChild(highlightObj, true)
            ?? UIUtils.CreateElement(target, highlightObj);
        if (streak == null) return;
        // The shared name lets StopHighlight and the next sweep find this streak whatever
        // highlightObj it came from.
        UIUtils.SetName(streak, HighlightChild);
        UIUtils.SetPos(streak, Vector2.zero);
        streak.Visible = false;
        if (sprite.type != UISpriteType.Sliced || sprite.sprite is not { } entry) return;
        var sweep = new Sweep(target.Width, target.Height, entry.borderLeft, entry.borderRight, d);
        if (d.y != 0f) UIUtils.SetWidth(streak, sweep.Width - sweep.Left - sweep.Right);
        if (d.x != 0f) UIUtils.SetHeight(streak, sweep.Height);
        // Has to come before streak.Width is read below, which needs the size just set.
        streak.Update();
        BuildSweep(target, streak, sweep, streak.Width, duration).SetLoops(loops).SetDelay(delay);
    }

    private Sequence BuildSweep(QRWElement target, QRWElement streak, Sweep s, float hw, float duration)
    {
        Transform t = streak.UIGameObject!.transform;
        float x0 = s.Left - s.Direction.x * s.Width / 2f, y0 = -s.Direction.y * s.Height / 2f;
        float y1 = s.Direction.y * s.Height / 2f;
        // Zero along the sweep's axis and one across it: direction (1, 0) gives (0, 1, 1), so the
        // streak opens from nothing and closes to nothing.
        var flat = new Vector3(1f - MathF.Abs(s.Direction.x), 1f - MathF.Abs(s.Direction.y), 1f);
        t.localPosition = new Vector3(x0, y0, 0f);
        t.localScale = flat;
        float dx = s.Direction.x;
        // For a target 200 wide with side borders of 20, a streak 40 wide and direction (1, 0), x
        // goes from -80 to -60 in the first fifth of duration and to 80 in the next three. The
        // rest at the end is part of the loop, so it comes between two sweeps.
        return Tweens.Sequence()
            .AppendCallback(() => streak.Visible = true)
            .Append(t.TweenLocalPosition(new Vector3(dx * (x0 + hw / 2f), y1, 0f), duration / 5f))
            .Join(t.TweenScale(Vector3.one, duration / 5f))
            .Append(t.TweenLocalPosition(new Vector3(dx * (s.Width / 2f - hw / 2f), y1, 0f), 3f * duration / 5f))
            .InsertCallback(4f * duration / 5f, () => streak.Visible = false)
            .Append(t.TweenLocalPosition(new Vector3(dx * (s.Width / 2f - s.Right), y1, 0f), duration / 5f))
            .Join(t.TweenScale(flat, duration / 5f))
            .AppendInterval(HighlightRestSeconds)
            .SetEase(Ease.Linear).SetId(_ui.GetHighlightAnimId(target)).SetTarget(target.UIGameObject);
    }

    // The target's size and its sprite's side borders, and the sweep's direction reduced to signs.
    private readonly record struct Sweep(float Width, float Height, float Left, float Right, Vector2 Direction);
}
