/*
 * Checks behaviours that reshape or watch an element: fitting to a safe area, adding a panel,
 * reporting visibility and scene loads, pausing tweens and placing a clipping quad. The safe-area
 * tests install a Metrics object before the layout opens and then call DoUpdate by hand, so the
 * numbers depend only on the given rectangles. The others attach behaviours by name and compare
 * engine state or the lines in BehaviourLog after a few frames.
 */
using Behaviors;
using Framework.QuorWin;
using Framework.UI;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;

namespace Zarn.Tests.ui.toolkit.behaviours;

/// <summary>Safe-area fitting from given layout metrics, own panels, and the notification behaviours.</summary>
public sealed class SafeAreaAndNotificationTests : BehaviourTestBase
{
    /// <summary>
    /// The full area is 1334 by 750 around the origin. With notches the safe area is 1200 by 700
    /// around (10, -5); without them it equals the full area. The counter shows how often a panel
    /// depth update was requested.
    /// </summary>
    private sealed class Metrics(bool notched) : ILayoutMetrics
    {
        public int PanelDepthUpdates;
        public Vector2 ProjectLayoutSize => new(1334f, 750f);
        public Vector2 LayoutSize => ProjectLayoutSize;
        public float LayoutAspectAdapter => 1f;
        public float LayoutAspectRatioReference => 1334f / 750f;
        public bool IsSafeAreaActive => notched;
        public Rect GetWorkingArea() => new(-667f, -375f, 1334f, 750f);
        public Rect GetSafeArea() => notched ? new Rect(10f - 600f, -5f - 350f, 1200f, 700f) : GetWorkingArea();
        public void UpdatePanelDepth(bool dynamicOnly) => PanelDepthUpdates++;
    }

    /// <summary>
    /// The element starts away from the origin and anchored left, so a test can tell a changed
    /// position or anchor from an untouched one.
    /// </summary>
    private QRWElement Fitted(bool notched, out Metrics metrics)
    {
        metrics = new Metrics(notched);
        LayoutMetrics.Install(Host.Engine, metrics);
        var model = Model<QRWContainerModel>("Root", x: 20f, y: 30f, width: 1334f, height: 750f);
        model.Anchor = "Left";
        model.QRWBehaviors.Add(new QRWBehaviorModel("MatchSafeArea"));
        QRWElement root = Open(Model<QRWContainerModel>("W", width: 1334f, height: 750f, children: model)).FindChild(0);
        Behaviour<MatchSafeArea>(root).DoUpdate();
        return root;
    }

    [Fact]
    public void TheElementMovesShrinksAndClipsToTheSafeArea()
    {
        QRWElement e = Fitted(true, out Metrics metrics);

        Assert.Equal((30f, 29f), (e.X, e.Y));
        Assert.Equal(AnchorBitfield.None, e.Anchor);
        // The scale is 700 / 750, so a layout height of 750 fills the 700 available. The width is
        // divided by that same scale, 1200 × 750 / 700 or about 1285.7, and so covers 1200 once
        // scaled.
        Assert.Equal(750f / 700f * 1200f, e.Width, 3);
        Assert.Equal((700f / 750f, 700f / 750f), (e.XScale, e.YScale));
        // This is the new width over the old one: 1285.7 / 1334 is about 0.9638.
        Assert.Equal(0.9638f, e.LocalScaleAdapter, 4);
        UIPanel panel = e.UIGameObjectPanel!;
        Assert.Equal(UIClipping.SoftClip, panel.clipping);
        Assert.Equal(1285.7f, panel.baseClipRegion.width, 1);
        Assert.Equal(750f, panel.baseClipRegion.height);
        Assert.Equal(1, metrics.PanelDepthUpdates);
    }

    [Fact]
    public void AScreenWithoutNotchesChangesNothing()
    {
        QRWElement e = Fitted(false, out _);

        Assert.Equal((20f, 30f, 1334f, 1f), (e.X, e.Y, e.Width, e.LocalScaleAdapter));
        Assert.Equal(AnchorBitfield.Left, e.Anchor);
        Assert.Null(e.UIGameObjectPanel);
    }

    [Fact]
    public void AnOwnPanelDrawsAfterTheSharedOneAndAnExistingPanelIsKept()
    {
        QRWElement e = Single<QRWImageModel>("P", 0f, 0f, 10f, 10f);
        UIPanel shared = e.RootWindow!.UIGameObjectPanel!;
        // A window numbered deep, as one high in the stack is, before its element gets a panel of its own.
        shared.depth = 4000;
        e.AddBehaviour("GiveNewUIPanel");
        e.InitBehaviours();
        UIPanel own = e.UIGameObjectPanel!;

        Assert.NotSame(shared, own);
        Assert.Equal(UIRenderQueue.Automatic, own.renderQueue);
        Assert.True(own.depth > shared.depth, $"own depth {own.depth} over the shared {shared.depth}");
        int depth = own.depth;
        // Attaching the behaviour a second time must keep the panel made by the first, with its
        // depth unchanged.
        e.AddBehaviour("GiveNewUIPanel");
        e.InitBehaviours();
        Assert.Same(own, e.UIGameObjectPanel);
        Assert.Equal(depth, own.depth);
    }

    [Fact]
    public void HidingReportsTheEnablingAndPausesTheTweensUntilShown()
    {
        QRWElement e = Single<QRWImageModel>("V", 0f, 0f, 10f, 10f, "VexelEventsBehaviour", "TweenPauseWhenHidden");
        float value = 0f;
        // The tween is tied to the element's object through SetTarget, which is what links it to
        // the hiding below. It runs evenly from 0 to 1 in one second, so any progress while hidden
        // would show in the value.
        Tweens.Float(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear).SetTarget(e.UIGameObject);
        Frame(10);
        float before = value;

        e.Visible = false;
        Frame(10);
        Assert.Equal(before, value);
        e.Visible = true;
        Frame(10);

        // The value must have grown by at least 0.1 since the hiding, so the tween resumes from
        // where it stopped.
        Assert.InRange(value, before + 0.1f, 1f);
        Assert.Equal(["OnVexelEnable:V False", "OnVexelEnable:V True"], Log);
    }

    [Fact]
    public void LeavingTheScreenAndComingBackIsReportedAsVisibility()
    {
        QRWElement e = Single<QRWLabelModel>("V", 0f, 0f, 200f, 40f, "VexelEventsBehaviour");
        ((QRWLabel)e).Text = "Seen";
        e.Update();
        Frame();

        // The label is 200 wide and the screen reaches only 640 from its centre, so at 5000 it
        // lies wholly outside. Update applies the new position and the frame after it lets the
        // change be noticed.
        e.X = 5000f;
        e.Update();
        Frame();
        e.X = 0f;
        e.Update();
        Frame();

        Assert.Equal(["OnVexelBecameVisible:V True", "OnVexelBecameVisible:V False", "OnVexelBecameVisible:V True"],
            Log);
    }

    [Fact]
    public void TheMaskingQuadSitsBehindTheElementAtItsSize()
    {
        QRWElement e = Single<QRWImageModel>("M", 0f, 0f, 300f, 120f, "Clip3DElements");
        GameObject quad = Behaviour<Clip3DElements>(e).ClippingPlane!;

        Frame(2);

        Assert.Same(e.UIGameObject!.transform, quad.transform.parent);
        Assert.Equal((5, "Clip3DElement"), (quad.layer, quad.name));
        // The quad is a child of the element, placed 200 further along z than the element's own
        // local z, and its scale carries the element's size of 300 by 120.
        Assert.Equal(new Vector3(0f, 0f, e.UIGameObject.transform.localPosition.z + 200f), quad.transform.localPosition);
        Assert.Equal(new Vector3(300f, 120f, 1f), quad.transform.localScale);
    }

    [Fact]
    public void EachLoadedSceneIsReportedByName()
    {
        Single<QRWImageModel>("L", 0f, 0f, 10f, 10f, "SceneLoadingCallback");
        SceneManager.RegisterScene("Arena", _ => new GameObject("ArenaRoot"));

        // The scene is loaded additively, next to the window that holds the listening element, and
        // two frames run before the log is read.
        SceneManager.LoadScene("Arena", LoadSceneMode.Additive);
        Frame(2);

        Assert.Equal(["OnSceneLoaded:L Arena"], Log);
    }
}
