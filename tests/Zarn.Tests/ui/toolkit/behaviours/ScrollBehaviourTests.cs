/*
 * Exercises ScrollBehaviour through scripted touches and checks the callbacks it makes, in order,
 * as strings in the shared Log. The constructor fixes screen size and density, since the reported
 * amounts depend on both. Scroller then opens a 400 by 400 element carrying the behaviour, Touches
 * plays the finger, and Frame advances time where the glide after the lift matters. The last test
 * also drives the behaviour through a ScrollBehaviourDragUpdater on a second element.
 */
using Behaviors;
using Framework.QuorWin;
using QuorWin;
using Vexel;

namespace Zarn.Tests.ui.toolkit.behaviours;

/// <summary>Scroll amounts on a 1080 × 1920 screen at 480 dpi, the glide and the drag forwarder.</summary>
public sealed class ScrollBehaviourTests : BehaviourTestBase
{
    public ScrollBehaviourTests()
    {
        Backend.SetSize(1080, 1920, false);
        Backend.Dpi = 480f;
    }

    private QRWElement Scroller(QRWScrollMovement direction = QRWScrollMovement.Unrestricted, float dragTime = 0.3f)
    {
        QRWElement e = Single<QRWImageModel>("S", 0f, 0f, 400f, 400f, "ScrollBehaviour");
        ScrollBehaviour scroll = Behaviour<ScrollBehaviour>(e);
        scroll.Direction = direction;
        scroll.DragTime = dragTime;
        return e;
    }

    /// <summary>
    /// The finger moves 48 pixels to the right. 48 / 1080 alone would be 0.0444; the expected
    /// 0.0926 takes the density into account as well. With Vertical the callback still comes but
    /// carries zero, so the direction masks the value and not the call.
    /// </summary>
    [Theory]
    [InlineData(QRWScrollMovement.Unrestricted, "OnScroll:S (0.0926 0)")]
    [InlineData(QRWScrollMovement.Horizontal, "OnScroll:S (0.0926 0)")]
    [InlineData(QRWScrollMovement.Vertical, "OnScroll:S (0 0)")]
    public void AMoveIsReportedPerScreenSizeAndDensityOnItsAxis(QRWScrollMovement direction, string expected)
    {
        QRWElement e = Scroller(direction);

        Touches.Begin(e.UIGameObject, 540f, 960f);
        Touches.Move(588f, 960f);

        Assert.Equal(["OnTouchStarted:S", "OnScroll:S (0 0)", expected], Log);
    }

    [Fact]
    public void TheLiftGlidesToZeroAndWithoutDragTimeItStopsSilently()
    {
        QRWElement e = Scroller();
        Touches.Begin(e.UIGameObject, 540f, 960f);
        Touches.Move(588f, 960f);
        Touches.End();
        Frame(20);
        // Entries 0 to 2 are the start, the zero scroll and the move, so the lift is entry 3, and
        // more than six entries means at least three glide steps after it.
        Assert.Equal("OnTouchEnded:S", Log[3]);
        Assert.True(Log.Count > 6);
        Assert.Equal("OnScroll:S (0 0)", Log[^1]);

        Behaviour<ScrollBehaviour>(e).DragTime = 0f;
        Log.Clear();
        Touches.Begin(e.UIGameObject, 540f, 960f);
        Touches.Move(588f, 960f);
        Touches.End();
        Frame(20);
        Assert.Equal("OnTouchEnded:S", Log[^1]);
        Assert.Equal(Vector2.zero, Behaviour<ScrollBehaviour>(e).SlideMove);
    }

    [Fact]
    public void TwoFingersStartOnceAndEndTwice()
    {
        QRWElement e = Scroller(dragTime: 0f);
        Touches.Begin(e.UIGameObject, 540f, 960f);
        Touches.Begin(e.UIGameObject, 560f, 960f);
        Touches.End();
        Touches.Move(600f, 960f);
        Touches.End();

        Assert.Equal(1, Log.Count(c => c == "OnTouchStarted:S"));
        Assert.Equal(2, Log.Count(c => c == "OnTouchEnded:S"));
        // Zero is logged as (0 0), so the prefix with the decimal point matches a nonzero
        // horizontal amount: the 40-pixel move made after one finger has lifted must not be
        // reported.
        Assert.DoesNotContain(Log, c => c.StartsWith("OnScroll:S (0.", StringComparison.Ordinal));
    }

    [Fact]
    public void ATouchOnTheColliderOutsideTheScreenRectangleRaisesNothing()
    {
        // The element is centred on the screen and spans 760 to 1160 vertically, so 1200 lies
        // outside it even though the touch names the element's own object.
        QRWElement e = Scroller();
        Touches.Begin(e.UIGameObject, 540f, 1200f);
        Touches.Move(600f, 1200f);

        Assert.Empty(Log);
    }

    [Fact]
    public void TheForwarderDeliversEachMoveTwiceAndNothingForATargetWithoutScrolling()
    {
        QRWContainer window = Open(Model<QRWContainerModel>("W", width: 1080f, height: 1920f, children:
        [
            Model<QRWImageModel>("S", width: 400f, height: 400f, script: Script), Model<QRWImageModel>("H", y: -600f),
        ]));
        QRWElement target = window.FindChild(0), handle = window.FindChild(1);
        handle.AddBehaviour("ScrollBehaviourDragUpdater");
        handle.InitBehaviours();
        ScrollBehaviourDragUpdater forwarder = Behaviour<ScrollBehaviourDragUpdater>(handle);
        forwarder.Target = target;
        // Begun on the handle, inside the target's rectangle.
        Touches.Begin(handle.UIGameObject, 540f, 960f);
        Assert.Null(forwarder.scrollBehavior);
        Assert.Empty(Log);

        // The forwarder picks up a behaviour added after Target was set, so Target need not be
        // assigned again.
        target.AddBehaviour("ScrollBehaviour");
        target.InitBehaviours();
        Behaviour<ScrollBehaviour>(target).DragTime = 0f;
        Touches.Begin(handle.UIGameObject, 540f, 960f);
        Touches.Move(588f, 960f);

        // Once through its own subscription, once forwarded.
        Assert.Equal(["OnTouchStarted:S", "OnScroll:S (0 0)", "OnScroll:S (0.0926 0)", "OnScroll:S (0.0926 0)"],
            Log);
    }
}
