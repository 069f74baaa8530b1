/*
 * Drives SwipeBehaviour with scripted drags and checks its callbacks, the element's position and
 * the state it returns to. Swiper opens a 200 by 200 element and sets the permitted movement; Drag
 * begins at the screen centre, moves once and lifts. BehaviourLog.SwipeAnswer is the script's
 * reply to a finished swipe and has to be set before the lift. Frame then runs the animation,
 * during which animLocked is set and a new touch starts no swipe.
 */
using Behaviors;
using Framework.QuorWin;
using QuorWin;
using Vexel;

namespace Zarn.Tests.ui.toolkit.behaviours;

/// <summary>Swipes on a 1080 × 1920 screen: the threshold, the way out and back in, the reported direction.</summary>
public sealed class SwipeBehaviourTests : BehaviourTestBase
{
    public SwipeBehaviourTests() => Backend.SetSize(1080, 1920, false);

    private (QRWElement Element, SwipeBehaviour Swipe) Swiper(QRWScrollMovement movement)
    {
        QRWElement e = Single<QRWImageModel>("S", 0f, 0f, 200f, 200f, "SwipeBehaviour");
        SwipeBehaviour swipe = Behaviour<SwipeBehaviour>(e);
        swipe.Movement = movement;
        return (e, swipe);
    }

    private void Drag(QRWElement e, float dx, float dy)
    {
        Touches.Begin(e.UIGameObject, 540f, 960f);
        Touches.Move(540f + dx, 960f + dy);
        Touches.End(e.UIGameObject);
    }

    /// <summary>
    /// The threshold is half the screen, inclusive: of 1080 pixels 540 swipes and 539 does not, and
    /// vertically 960 of 1920 does. OnSwipeEnded comes in each row, while OnSwiped needs both the
    /// distance and a true answer. The Unrestricted row has both, yet it reports Left and does not
    /// swipe.
    /// </summary>
    [Theory]
    [InlineData(QRWScrollMovement.Horizontal, 540f, 0f, true, "Right", true)]
    [InlineData(QRWScrollMovement.Horizontal, 539f, 0f, true, "Right", false)]
    [InlineData(QRWScrollMovement.Horizontal, -800f, 0f, false, "Left", false)]
    [InlineData(QRWScrollMovement.Vertical, 0f, 960f, true, "Top", true)]
    [InlineData(QRWScrollMovement.Unrestricted, 700f, 0f, true, "Left", false)]
    public void AReleaseSwipesOnlyPastTheThresholdWithTheScriptsYes(
        QRWScrollMovement movement,
        float dx,
        float dy,
        bool answer,
        string direction,
        bool swipes)
    {
        BehaviourLog.SwipeAnswer = answer;
        (QRWElement e, SwipeBehaviour swipe) = Swiper(movement);
        Vector3 rest = e.UIGameObject!.transform.localPosition;

        Drag(e, dx, dy);
        Frame(40);

        string[] expected = swipes
            ? ["OnSwipeEnded:S " + direction, "OnSwiped:S " + direction]
            : ["OnSwipeEnded:S " + direction];
        Assert.Equal(expected, Log);
        // Both outcomes end at rest: a refused swipe returns, an accepted one comes back in from
        // the other side.
        Assert.Equal(rest, e.UIGameObject.transform.localPosition);
        Assert.Equal(Vector2.zero, swipe.SwipeRatio);
        Assert.False(swipe.animLocked);
    }

    [Fact]
    public void ASwipeLeavesByTwoScreenWidthsAndComesBackFromTheOtherSide()
    {
        BehaviourLog.SwipeAnswer = true;
        (QRWElement e, SwipeBehaviour swipe) = Swiper(QRWScrollMovement.Horizontal);
        Transform t = e.UIGameObject!.transform;
        float rest = t.localPosition.x;

        Drag(e, 540f, 0f);
        Assert.Equal(540f, t.localPosition.x - rest, 2);
        Frame(15);
        // 2160 is two widths of 1080, measured from rest and not from the 540 where the finger let
        // go.
        Assert.Equal(2160f, t.localPosition.x - rest, 1);
        Assert.True(swipe.animLocked);
        Touches.Begin(e.UIGameObject, 540f, 960f);
        Assert.False(swipe.isBeingSwiped);
        Frame(1);
        Assert.Equal(["OnSwipeEnded:S Right", "OnSwiped:S Right"], Log);
        Assert.InRange(t.localPosition.x - rest, -2160f, -1900f);
        Frame(8);
        // Linear on the way in: halfway through it is one screen width short of rest.
        Assert.InRange(t.localPosition.x - rest, -1300f, -800f);
    }

    [Fact]
    public void WithoutTheScriptsLeaveTheElementStaysWhileTheFingerMoves()
    {
        (QRWElement e, SwipeBehaviour swipe) = Swiper(QRWScrollMovement.Horizontal);
        swipe.OnlySwipeElementWhenAllowed = true;
        Vector3 rest = e.UIGameObject!.transform.localPosition;

        Touches.Begin(e.UIGameObject, 540f, 960f);
        Touches.Move(900f, 960f);

        Assert.Equal(rest, e.UIGameObject.transform.localPosition);
        // The ratio follows the finger, 360 / 1080 = 0.333, though the element has not moved.
        Assert.Equal(new Vector2(360f / 1080f, 0f), swipe.SwipeRatio);
    }
}
