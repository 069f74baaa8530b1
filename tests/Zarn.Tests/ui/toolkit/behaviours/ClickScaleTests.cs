/*
 * Plays scripted touches on a button with ClickScale and checks its scale, its animation state,
 * the input lock, the sounds and the final OnClick line. A release does not click at once: input
 * is locked, the animation runs on, and the click arrives some frames later, which is why nearly
 * all tests call Settle before asserting. The tutorial test replaces the focus and gate services
 * with FakeFocus, which can refuse a press and records what it is told.
 */
using Behaviors;
using Framework.QuorWin;
using QuorData;
using QuorWin;
using Vexel;

namespace Zarn.Tests.ui.toolkit.behaviours;

/// <summary>Press feedback: the tap, cancelling moves, scroll areas and the tutorial gate.</summary>
public sealed class ClickScaleTests : BehaviourTestBase
{
    /// <summary>
    /// One object plays both tutorial roles, so a single list holds the calls to either of them in
    /// the order they were made.
    /// </summary>
    private sealed class FakeFocus : ITutorialFocus, ITutorialGate
    {
        public readonly List<string> Calls = new();
        public IInterfaceElement? elementSelectedByTutorial { get; set; }
        public int tutorialMissClick { get; set; }
        public bool HasCurrentTutorial => true;
        public void HideTutorialHighlight() => Calls.Add("Hide");
        public void RemoveArrowOnElement(IInterfaceElement element) => Calls.Add("RemoveArrow " + Id(element));
        public void OnButtonClicked(QRWElement button) => Calls.Add("Clicked " + button.Id);

        public void MakeElementPunchPop(IInterfaceElement element, float delay, float ratio, float duration) =>
            Calls.Add(FormattableString.Invariant($"Pop {Id(element)} {delay} {ratio} {duration}"));

        private static string? Id(IInterfaceElement element) => ((QRWElement)element).Id;
    }

    private QRWElement Button(string id = "B") => Single<QRWButtonModel>(id, 0f, 0f, 100f, 100f, "ClickScale");

    /// <summary>
    /// Forty frames let the release animation finish and the delayed click arrive; asserting sooner
    /// could find an empty log.
    /// </summary>
    private void Settle(int frames = 40) => Frame(frames);

    [Fact]
    public void ATapSwellsSettlesAndClicksOnceWithInputLockedInBetween()
    {
        QRWElement button = Button();
        ClickScale click = Behaviour<ClickScale>(button);
        Transform t = button.UIGameObject!.transform;
        Frame();

        // The button is 100 by 100 around screen point (640, 360). Holding it for 30 frames lets
        // the press animation finish, so the swollen scale and the OnPressAnimOver state can be
        // read before the release.
        Touches.Begin(button.UIGameObject, 640f, 360f);
        Frame(30);
        Assert.InRange(t.localScale.x, 1.05f, 1.13f);
        Assert.Equal(ClickScaleAnimationState.OnPressAnimOver, click.AnimationState);
        Touches.End(button.UIGameObject);

        // The lock is taken during the release itself and still held two frames later, while the
        // click has not yet been logged. Once things settle the lock is gone and exactly one click
        // is recorded.
        Assert.True(Touches.IsLockedBy(ClickScale.LockId));
        Assert.Empty(Log);
        Frame(2);
        Assert.True(Touches.IsLockedBy(ClickScale.LockId));
        Settle();

        Assert.Equal(["OnClick:B"], Log);
        Assert.False(Touches.IsLocked);
        Assert.Equal(1f, t.localScale.x, 3);
        // Each sound is logged as "id@time"; cutting at the @ compares the ids and their order
        // only.
        Assert.Equal(["UI_GenStartHover", "UI_GenSelect"], Sounds.Select(s => s.Split('@')[0]));
        Assert.Equal(ClickScaleAnimationState.None, click.AnimationState);
    }

    /// <summary>
    /// At the 96 pixels per inch used here the limit of 0.2 inch is 19.2 pixels. 0.25 inch is 24
    /// pixels and cancels, while 0.19 inch is 18.24 and does not. The diagonal row measures about
    /// 0.198 inch, so it is the length of the move that counts, not the sum of its two parts.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0f, false)]
    [InlineData(0f, -0.25f, false)]
    [InlineData(0.19f, 0f, true)]
    [InlineData(0.14f, 0.14f, true)]
    public void MovingMoreThanAFifthOfAnInchCancels(float inchesX, float inchesY, bool clicks)
    {
        QRWElement button = Button();
        Frame();
        Touches.Begin(button.UIGameObject, 640f, 360f);
        Frame(5);
        Touches.Move(640f + inchesX * 96f, 360f + inchesY * 96f);
        Frame(5);
        // The finger returns to its starting point before lifting, so a cancelled press has to
        // stay cancelled rather than be judged by where it ends.
        Touches.Move(640f, 360f);
        Touches.End(button.UIGameObject);
        Settle();

        Assert.Equal(clicks ? ["OnClick:B"] : [], Log);
    }

    /// <summary>
    /// With a density of zero no distance in inches can be worked out, so a tenth of a pixel is
    /// enough to cancel, but only along the axis the area scrolls. The same move across that axis
    /// still clicks.
    /// </summary>
    [Theory]
    [InlineData(QRWScrollMovement.Horizontal, 0.1f, 0f, false)]
    [InlineData(QRWScrollMovement.Horizontal, 0f, 0.1f, true)]
    [InlineData(QRWScrollMovement.Vertical, 0.1f, 0f, true)]
    public void WithoutADensityAnyMoveAlongAScrollAreasAxisCancels(
        QRWScrollMovement movement,
        float dx,
        float dy,
        bool clicks)
    {
        Backend.Dpi = 0f;
        var button = Model<QRWButtonModel>("B", width: 100f, height: 100f, script: Script);
        button.QRWBehaviors.Add(new QRWBehaviorModel("ClickScale"));
        var area = Model<QRWScrollAreaModel>("S", width: 600f, height: 300f,
            children: Model<QRWContainerModel>("C", width: 600f, height: 300f, children: button));
        area.ScrollMovement = movement;
        // Centred content keeps the button where the touches land.
        area.ContentAnchorPoint = QRWAnchorPoint.Center;
        QRWElement b = Open(Model<QRWContainerModel>("W", width: 1280f, height: 720f, children: area))
            .FindChild(0).FindChild(0)!.FindChild(0)!;
        // When the area has a scroll view, its movement is set to match the model's axis, so that
        // both agree on the direction being tested.
        if (b.Parent!.Parent!.UIGameObject!.GetComponent<Vexel.UI.UIScrollView>() is { } view)
        {
            view.movement = movement == QRWScrollMovement.Horizontal
                ? Vexel.UI.UIScrollMovement.Horizontal
                : Vexel.UI.UIScrollMovement.Vertical;
        }
        Frame();
        Touches.Begin(b.UIGameObject, 640f, 360f);
        Touches.Move(640f + dx, 360f + dy);
        Touches.End(b.UIGameObject);
        Settle();

        Assert.Equal(clicks ? ["OnClick:B"] : [], Log);
    }

    [Fact]
    public void TheTutorialGatePunchesTheElementItPointsAtAndCountsAMiss()
    {
        // Both buttons cover the same rectangle in separate windows; this causes no confusion
        // because each touch names the object it hits.
        QRWElement other = Button("Other");
        QRWElement button = Button();
        var focus = new FakeFocus { elementSelectedByTutorial = other };
        ToolkitServices.Install(Host.Engine, focus, focus);
        Frame();

        // The tutorial points at the other button, so this press is refused: no click is logged,
        // the miss counter rises to 1 and the other button is punched.
        Touches.Begin(button.UIGameObject, 640f, 360f);
        Touches.End(button.UIGameObject);
        Settle();
        Assert.Empty(Log);
        Assert.Equal(1, focus.tutorialMissClick);
        Assert.Equal(["Pop Other 0 1.2 0"], focus.Calls);

        focus.elementSelectedByTutorial = button;
        focus.Calls.Clear();
        // The refused press stays swollen until some touch ends outside its rectangle.
        Touches.Begin(button.UIGameObject, 640f, 360f);
        // The button covers 590 to 690 by 310 to 410 in screen pixels, so (10, 10) lies well
        // outside it. Without this extra touch the next press would meet a button still swollen
        // from the refusal.
        Touches.Move(10f, 10f);
        Touches.End();
        Settle();
        Assert.Empty(focus.Calls);
        Touches.Begin(button.UIGameObject, 640f, 360f);
        Touches.End(button.UIGameObject);
        Settle();

        // The arrow and the highlight go before the gate hears of the click, and the list
        // comparison fixes that order.
        Assert.Equal(["RemoveArrow B", "Hide", "Clicked B"], focus.Calls);
        Assert.Equal(["OnClick:B"], Log);
    }

    [Fact]
    public void DestroyingTheElementDuringTheClickReleasesTheLock()
    {
        QRWElement button = Button();
        Frame();
        Touches.Begin(button.UIGameObject, 640f, 360f);
        Touches.End(button.UIGameObject);
        Assert.True(Touches.IsLocked);

        // The window is destroyed while the release animation still holds the lock. The lock must
        // be given up although the click never happens, or all later input would stay blocked.
        button.RootWindow!.Destroy();
        Frame(3);

        Assert.False(Touches.IsLocked);
        Assert.Empty(Log);
    }

    [Fact]
    public void TheFirstClickHidesTheNewBadgeAndChangedSoundsTakeEffect()
    {
        // The badge sits inside a box, not directly under the button, so hiding it requires a
        // search through deeper descendants.
        var badge = Model<QRWImageModel>("NewElementPink", width: 10f, height: 10f);
        var box = Model<QRWContainerModel>("Box", width: 100f, height: 100f, children: badge);
        var model = Model<QRWButtonModel>("B", width: 100f, height: 100f, script: Script, children: box);
        model.QRWBehaviors.Add(new QRWBehaviorModel("ClickScale"));
        QRWElement button = Open(Model<QRWContainerModel>("W", width: 1280f, height: 720f, children: model))
            .FindChild(0);
        Frame();
        Behaviour<ClickScale>(button).SetHoverSound("Press2");
        Behaviour<ClickScale>(button).SetClickConfirmed("Select2");

        Touches.Begin(button.UIGameObject, 640f, 360f);
        Touches.End(button.UIGameObject);
        Settle();

        Assert.Equal(["Press2", "Select2"], Sounds.Select(s => s.Split('@')[0]));
        Assert.False(button.FindChild("NewElementPink", true)!.Visible);
        Assert.Equal(["OnClick:B"], Log);
    }
}
