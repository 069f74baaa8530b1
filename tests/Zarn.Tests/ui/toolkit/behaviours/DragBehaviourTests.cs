/*
 * Feeds touch sequences to elements with drag behaviours and compares the recorded events with
 * exact lists, so their order matters as much as their content. Begin, Move and End drive
 * DragAndDrop with a single touch, and the object argument says what lies under the finger;
 * leaving it out means nothing does. The several-finger test uses the Finger calls with explicit
 * ids and checks which finger each MultiTouchEvents holds.
 */
using Behaviors;
using Framework.QuorWin;
using QuorWin;
using Vexel;

namespace Zarn.Tests.ui.toolkit.behaviours;

/// <summary>Drag events for one finger and for several, under scripted touches.</summary>
public sealed class DragBehaviourTests : BehaviourTestBase
{
    [Fact]
    public void LeavingAndReenteringTheElementIsReportedOnceEach()
    {
        QRWElement e = Single<QRWImageModel>("D", 0f, 0f, 100f, 100f, "Behaviors.DragAndDrop");
        GameObject go = e.UIGameObject!;
        Assert.NotNull(e.Collider);

        Touches.Begin(go, 640f, 360f);
        Touches.Move(650f, 360f, go);
        // This move leaves the element and the next one stays outside, so only the first reports
        // OnDragOutTarget. Each move line gives the step since the last position, 650 to 800 being
        // (150 0), and comes before the leave or return line.
        Touches.Move(800f, 360f);
        Touches.Move(900f, 360f);
        Touches.Move(640f, 360f, go);
        Touches.End(go);

        Assert.Equal(
        [
            "OnDragStart:D D", "OnDragMove:D (10 0)", "OnDragMove:D (150 0)", "OnDragOutTarget:D",
            "OnDragMove:D (100 0)", "OnDragMove:D (-260 0)", "OnDragReenterTarget:D", "OnDragEnd:D D",
        ], Log);
    }

    /// <summary>
    /// The first drag ends with the finger still over the element. A later touch that begins
    /// elsewhere therefore reports leaving on its first move, although it started no drag.
    /// </summary>
    [Fact]
    public void ADragEndedOverTheElementLeavesItsOverFlagForTheNextTouch()
    {
        QRWElement e = Single<QRWImageModel>("D", 0f, 0f, 100f, 100f, "DragAndDrop");
        GameObject go = e.UIGameObject!;
        Touches.Begin(go, 640f, 360f);
        Touches.End(go);
        Log.Clear();

        Touches.Begin(null, 100f, 100f);
        Touches.Move(110f, 100f);
        Touches.Move(640f, 360f, go);
        Touches.End(go);

        // No drag is held, so coming over the element is no return.
        Assert.Equal(["OnDragOutTarget:D"], Log);
    }

    [Fact]
    public void AHiddenElementIgnoresTheRestOfItsDrag()
    {
        QRWElement e = Single<QRWImageModel>("D", 0f, 0f, 100f, 100f, "DragAndDrop");
        GameObject go = e.UIGameObject!;
        Touches.Begin(go, 640f, 360f);
        // While hidden, the element records neither the move nor the end. After it is shown again,
        // a touch beginning on nothing reports a start with "none", unlike the previous test,
        // where the end was heard and such a touch started nothing.
        e.Visible = false;
        Touches.Move(700f, 360f);
        Touches.End();
        e.Visible = true;
        Touches.Begin(null, 10f, 10f);

        Assert.Equal(["OnDragStart:D D", "OnDragStart:D none"], Log);
    }

    [Fact]
    public void EachFingerDragsItsOwnElementAndASecondFingerOnAnOwnedOneDoesNothing()
    {
        QRWContainer window = Open(Model<QRWContainerModel>("W", width: 1280f, height: 720f, children:
        [
            Model<QRWImageModel>("L", x: -200f, script: Script), Model<QRWImageModel>("R", x: 200f, script: Script),
        ]));
        QRWElement left = window.FindChild(0), right = window.FindChild(1);
        foreach (QRWElement e in new[] { left, right })
        {
            e.AddBehaviour("MultiTouchEvents");
            e.InitBehaviours();
        }
        GameObject l = left.UIGameObject!, r = right.UIGameObject!;

        Touches.FingerBegin(0, l, new Vector3(440f, 360f, 0f));
        Touches.FingerBegin(1, r, new Vector3(840f, 360f, 0f));
        // Finger 1 already owns the right element, so finger 2's begin, its (9 0) move and its end
        // all leave no line.
        Touches.FingerBegin(2, r, new Vector3(840f, 360f, 0f));
        Touches.FingerMove(1, new Vector3(5f, 0f, 0f), new Vector3(845f, 360f, 0f), r);
        Touches.FingerMove(2, new Vector3(9f, 0f, 0f), new Vector3(849f, 360f, 0f), r);
        Touches.FingerEnd(0, l, new Vector3(440f, 360f, 0f));
        Touches.FingerEnd(2, r, new Vector3(849f, 360f, 0f));

        Assert.Equal(["OnDragStart:L L", "OnDragStart:R R", "OnDragMove:R (5 0)", "OnDragEnd:L L"], Log);
        // The left element is free again, shown by -1, while the right one still belongs to finger
        // 1, whose end was never sent.
        Assert.Equal(-1, Behaviour<MultiTouchEvents>(left).fingerID);
        Assert.Equal(1, Behaviour<MultiTouchEvents>(right).fingerID);
    }
}
