/*
 * Steps the engine clock by hand to check the element tweens and the helpers that kill, pause and
 * resume them. Several tests hinge on a tween's target, which may be the game object, its
 * transform or its widget, because the target decides what destroying an element or a recursive
 * helper reaches. Others fix exact values at chosen times, so the step sizes are part of what is
 * tested.
 */
using Framework.QuorWin;
using Framework.UI;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Zarn.Tests.ui.toolkit.behaviours;

namespace Zarn.Tests.ui.toolkit.animations;

/// <summary>Element tweens on a stepped clock: their targets, the spin, destruction and kills by id prefix.</summary>
public sealed class UIAnimationTests : BehaviourTestBase
{
    private QRWElement Image() => Single<QRWImageModel>("I", 0f, 0f, 100f, 100f);

    [Fact]
    public void SpinSchedulesOneSoundPerStartedTurnOneTurnLaterAndTurnsInFull()
    {
        // The end angle is 2.5 × 360 = 900 degrees, and one turn takes 1 / 2.5 = 0.4 s. The
        // started half turn counts as a turn, which makes three sounds, while the spin of zero
        // turns adds none.
        QRWElement e = Image();
        Tweener<Vector3> spin = UIAnimation.Spin(e, 1f, 2.5f);
        Tweener<Vector3> none = UIAnimation.Spin(Image(), 1f, 0f);

        Assert.Equal(new Vector3(0f, 900f, 0f), spin.EndValue);
        Assert.Equal(Vector3.zero, none.EndValue);
        Assert.Same(e.UIGameObject!.transform, spin.target);
        float start = Time.time;
        // The 25 steps cover 0.5 s, enough to pass the 0.4 s mark.
        for (int i = 0; i < 25; i++) Host.Step(0.02f);

        // All three start together, in the first frame at or after one turn's time (0.4 s).
        Assert.Equal(3, Sounds.Count);
        // A sound's text includes its time, so a single distinct entry means that all were played
        // at the same moment.
        Assert.Single(Sounds.Distinct());
        string[] sound = Sounds[0].Split('@');
        Assert.Equal(UIAnimation.FlipSound, sound[0]);
        float at = float.Parse(sound[1], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(at - start, 0.399f, 0.421f);
    }

    [Fact]
    public void TargetsFollowTheTableAndDestructionStopsOnlyTheEngineObjectsTweens()
    {
        QRWElement e = Image();
        GameObject go = e.UIGameObject!;
        // These five share the game object as target and so end when the element is destroyed. The
        // two made below target the transform and the widget and are still active afterwards, so
        // giving a tween another target also changes when it stops.
        Tween[] stopped =
        [
            UIAnimation.TweenAlpha(e, 0f, 1f), UIAnimation.TweenX(e, 50f, 1f),
            UIAnimation.TweenShake(e, Vector3.zero, 1f, true),
            UIAnimation.TweenScale(e, 0f, 1f, 1f), UIAnimation.TweenProgress(e, 0f, 1f, 1f),
        ];
        Tween rotate = UIAnimation.Rotate(e, 1f, 0f, 90f);
        Tween width = UIAnimation.TweenWidth(e.Widget!, 200f, 1f);

        Assert.All(stopped, t => Assert.Same(go, t.target));
        Assert.Same(go.transform, rotate.target);
        Assert.Same(e.Widget, width.target);
        e.Destroy();

        Assert.All(stopped, t => Assert.False(t.IsActive()));
        Assert.True(rotate.IsActive());
        Assert.True(width.IsActive());
    }

    [Fact]
    public void WidthsAreWholeAndScaleJumpsToItsStartAtTheCall()
    {
        QRWElement e = Image();
        e.Widget!.width = 50;
        var seen = new List<int>();
        // Going from 50 to 100 in one second adds 50 per second. The steps end at 0.333, 0.666,
        // 0.998 and 1.098 s, the third stopping just short of the end to tell truncation from
        // rounding.
        UIAnimation.TweenWidth(e.Widget, 100f, 1f).SetEase(Ease.Linear).OnUpdate(() => seen.Add(e.Widget.width));
        // The delay of 2 s outlasts the 1.098 s stepped below, so the zero scale can only come
        // from the call itself.
        UIAnimation.TweenScale(e, 0f, 1f, 0.5f).SetDelay(2f);

        foreach (float step in new[] { 0.333f, 0.333f, 0.332f, 0.1f }) Host.Step(step);

        // 66.65, 83.3 and 99.9 are truncated, never rounded up; the delayed scale still shows its start.
        Assert.Equal([66, 83, 99, 100], seen);
        Assert.Equal(Vector3.zero, e.UIGameObject!.transform.localScale);
    }

    [Fact]
    public void KillByPrefixKillsTextIdsWithThePrefixAndCountsEachMatch()
    {
        Tween mine = Tweens.Float(0f, 1f, 5f, _ => { }).SetId("popup_1");
        Tween other = Tweens.Float(0f, 1f, 5f, _ => { }).SetId("menu_1");
        // A tween without an id and one whose id is a number must be passed over without an error,
        // since a prefix can match only text.
        Tween plain = Tweens.Float(0f, 1f, 5f, _ => { });
        Tween boxed = Tweens.Float(0f, 1f, 5f, _ => { }).SetId(7);

        Assert.Equal(1, TweenHelper.KillByPrefix("popup"));
        Assert.False(mine.IsActive());
        Assert.True(other.IsActive() && plain.IsActive() && boxed.IsActive());
        // The result counts matches, not tweens: "menu_1" starts with both "me" and "menu", so
        // this one tween counts twice.
        Assert.Equal(2, TweenHelper.KillByPrefix(["me", "menu"]));
        Tweens.KillAll();
        // With no tween left the helper returns 0 and writes a console line, which is checked
        // next.
        Assert.Equal(0, TweenHelper.KillByPrefix("popup"));
        Assert.Contains(Host.Console.Lines, l => l.Message.Contains("No active tweens to return"));
    }

    [Fact]
    public void KillTweenRecursiveCoversEveryDescendantOnce()
    {
        // The tree is root with children A and B, and A1 under A. C stands outside it and must
        // keep its tween.
        var root = new GameObject("root");
        var a = new GameObject("A");
        var a1 = new GameObject("A1");
        var b = new GameObject("B");
        a.transform.SetParent(root.transform, false);
        a1.transform.SetParent(a.transform, false);
        b.transform.SetParent(root.transform, false);
        var outside = new GameObject("C");
        Tween[] tweens = new[] { root, a, a1, b, outside }
            .Select(o => (Tween)Tweens.Float(0f, 1f, 5f, _ => { }).SetTarget(o)).ToArray();

        TweenHelper.KillTween(root, true);

        Assert.Equal([false, false, false, false, true], tweens.Select(t => t.IsActive()));
    }

    [Fact]
    public void PauseRecursiveReachesAGrandchildsWidgetAndLeavesOthersRunning()
    {
        QRWContainer window = Open(Model<QRWContainerModel>("W", width: 1280f, height: 720f, children:
            [Model<QRWContainerModel>("Box", children: [Model<QRWImageModel>("Leaf")]), Model<QRWImageModel>("Out")]));
        QRWElement box = window.FindChild(0), leaf = box.FindChild(0)!, other = window.FindChild(1);
        // A width tween targets the widget, so pausing from the box has to go down to the leaf and
        // look at its widget as well as its game object.
        Tween inside = UIAnimation.TweenWidth(leaf.Widget!, 10f, 1f);
        Tween outside = UIAnimation.TweenWidth(other.Widget!, 10f, 1f);

        TweenHelper.PauseTweenRecursive(box);
        Assert.Equal((false, true), (inside.IsPlaying, outside.IsPlaying));
        TweenHelper.ResumeTweenRecursive(box);
        Assert.True(inside.IsPlaying);
    }

    [Fact]
    public void ProgressFillsAtASteadyRateFromTheBarsValue()
    {
        var bar = (QRWProgressBar)Single<QRWProgressBarModel>("P", 0f, 0f, 100f, 10f);
        // The fill covers the remaining 0.8 in one second, so each 0.25 s adds 0.2: from 0.2 to
        // 0.4 and then 0.6. Starting from zero would show 0.25 and 0.5 instead.
        bar.Value = 0.2f;
        Tweener<float> fill = UIAnimation.TweenProgress(bar, 1f, 1f);

        Host.Step(0.25f);
        Assert.Equal(0.4f, bar.Value, 3);
        Host.Step(0.25f);
        Assert.Equal(0.6f, bar.Value, 3);
        Assert.Equal(Ease.Linear, fill.Ease);
        Assert.Same(bar.UIGameObject, fill.target);
    }
}
