/*
 * Exercises the tutorial aids of Services: the focus on one button, with its hand, circle and
 * text, and the lighter arrow and moving hand. The constructor registers the models under the
 * names the service asks for, then opens a window with two pressable buttons and a wall whose
 * script writes into ServiceScriptLog.Calls. The tests start an aid, advance time with Frame or
 * Seconds, and read the element tree, the tweens and the logs. That call log is static and
 * outlives a test instance, so it is emptied both before and after a test.
 */
using Framework.QuorWin;
using Framework.UI;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Zarn.UI;
using static Zarn.Tests.ui.services.PieceWindows;

namespace Zarn.Tests.ui.services;

/// <summary>The tutorial focus on one button, its end by a click, and the lighter arrow and hand aids.</summary>
public sealed class GameInterfaceTutorialTests : ServicesTestBase
{
    private readonly QRWContainer _window;

    public GameInterfaceTutorialTests()
    {
        ServiceScriptLog.Calls.Clear();
        Register(
            Model<QRWContainerModel>(GameInterface.TutorialHighlightCircleWindow, children:
            [
                LabelModel("CustomTextLabel", ""),
                Model<QRWContainerModel>("TextContainer", width: 300f, height: 80f),
            ]),
            Piece("handLeftButton", 40f, 40f), Piece(GameInterface.TutorialCircleName, 60f, 60f),
            Piece(GameInterface.TutorialHandWindow, 40f, 40f, null, Model<QRWSpriteModel>("HandSprite")),
            Piece("emptyDestination", 10f, 10f));
        QRWElementModel Pressable(string id, float x) => new QRWButtonModel
        {
            Id = id, X = x, Width = 100f, Height = 100f, Script = Script, QRWBehaviors = { new("ClickScale") },
        };
        _window = Window(Pressable("Button", 0f), Pressable("Beside", 300f),
            Model<QRWContainerModel>("Wall", script: ServiceScriptLog.Name));
        // The pulses of a focus are seen through this wall's log, so it has to be registered
        // before a test starts one.
        Services.RegisterLightWall(_window.FindChild("Wall", true));
        ToolkitServices.Install(Host.Engine, Services, null);
    }

    private QRWElement Button => _window.FindChild("Button", true)!;

    /// <summary>
    /// The tween is looked up under an id that Services gives for the element, not under the
    /// element itself, so another animation on the button is not taken for the pulse.
    /// </summary>
    private bool Pulsing(QRWElement element) => Tweens.IsTweening(Services.GetPulseToColorAnimId(element));

    public override void Dispose()
    {
        ServiceScriptLog.Calls.Clear();
        base.Dispose();
    }

    [Fact]
    public void ADelayedFocusPulsesAtOnceAndAgainWhenTheHandCircleAndTextAppear()
    {
        // The delay of 2 holds back the hand, the circle and the text, but not the focus or the
        // first pulse: both are checked below before a frame has run.
        Services.DisplayTutorialHighlight(Button, 1f, false, 2f, "Tap here", new Vector2(-100f, 246f), "Left");

        Assert.Same(Button, Services.elementSelectedByTutorial);
        Assert.True(Pulsing(Button));
        Assert.Single(ServiceScriptLog.Calls, c => c.StartsWith("PulseAtPosition", StringComparison.Ordinal));
        // At 1.9 seconds the delay of 2 has not run out, so the window and the hand are still
        // missing. The further 0.2 takes the clock to 2.1, just past it, and the wall's count of
        // pulses goes from one to two.
        Seconds(1.9f);
        Assert.False(UIManager.IsOpened(GameInterface.TutorialHighlightCircleWindow));
        Assert.Null(Button.FindChild(GameInterface.TutorialHandName, true));
        Seconds(0.2f);

        QRWContainer circle = UIManager.Get(GameInterface.TutorialHighlightCircleWindow)!;
        Assert.Equal(1000, UIManager.GetScreenLayer(circle));
        Assert.NotNull(Button.FindChild(GameInterface.TutorialHandName, true));
        Assert.Equal("Tap here", ((QRWLabel)circle.FindChild("CustomTextLabel", true)!).Text);
        QRWElement box = circle.FindChild("TextContainer", true)!;
        Assert.Equal((true, -100f, 246f), (box.Visible, box.X, box.Y));
        Assert.Equal(2, ServiceScriptLog.Calls.Count(c => c.StartsWith("PulseAtPosition", StringComparison.Ordinal)));
    }

    [Fact]
    public void ASecondFocusWhileTheCircleIsOpenChangesNothing()
    {
        Services.DisplayTutorialHighlight(Button, 1f, "Left");
        QRWElement beside = _window.FindChild("Beside", true)!;

        // The first focus wins: while its circle is open, this call must leave the selected
        // element alone and give Beside neither a pulse nor a hand.
        Services.DisplayTutorialHighlight(beside, 1f, "Left");

        Assert.Same(Button, Services.elementSelectedByTutorial);
        Assert.False(Pulsing(beside));
        Assert.Null(beside.FindChild(GameInterface.TutorialHandName, true));
        Assert.False(_window.FindChild("TextContainer", true)?.Visible ?? false);
    }

    [Fact]
    public void AClickBesideIsRefusedAndCountedAndAClickOnTheFocusEndsIt()
    {
        Services.DisplayTutorialHighlight(Button, 1f, true, 0f);
        QRWElement beside = _window.FindChild("Beside", true)!;
        Frame();

        // The two touch points differ by the 300 that separates the buttons: 640 reaches Button at
        // X 0, and 940 reaches Beside at X 300.
        Touches.Begin(beside.UIGameObject, 940f, 360f);
        Touches.End(beside.UIGameObject);
        Frame(40);
        // The refused click is counted, but the focus stays: its window is still open and the
        // circle still hangs on the button.
        Assert.Equal(1, Services.tutorialMissClick);
        Assert.True(UIManager.IsOpened(GameInterface.TutorialHighlightCircleWindow));
        Assert.NotNull(Button.FindChild(GameInterface.TutorialCircleName, true));
        Touches.Begin(Button.UIGameObject, 640f, 360f);
        Touches.End(Button.UIGameObject);
        Frame(40);

        Assert.Null(Services.elementSelectedByTutorial);
        Assert.False(UIManager.IsOpened(GameInterface.TutorialHighlightCircleWindow));
        Assert.Null(Button.FindChild(GameInterface.TutorialHandName, true));
        Assert.Null(Button.FindChild(GameInterface.TutorialCircleName, true));
        Assert.False(Pulsing(Button));
        // Beside carries the same script as Button, so a click let through to it would have been
        // logged first. The single entry shows that the refused click never reached it, while the
        // click that ended the focus still did its normal work.
        Assert.Equal(["OnClick:Button"], Log);
    }

    [Fact]
    public void AFocusWhoseElementIsGoneLocksNothingAndAClickBesideGoesThrough()
    {
        Services.DisplayTutorialHighlight(Button, 1f, false, 0f);
        QRWElement beside = _window.FindChild("Beside", true)!;
        Frame();
        // The element goes away without a click, so the focus is not ended in the way the test
        // above shows. One frame later the selection has to read null, or the clicks beside it
        // would stay locked out.
        Button.Destroy();
        Frame();

        Assert.Null(Services.elementSelectedByTutorial);
        Touches.Begin(beside.UIGameObject, 940f, 360f);
        Touches.End(beside.UIGameObject);
        Frame(40);
        // With the lock gone, the same touch that was refused in the test above is not counted as
        // a miss and reaches Beside's script.
        Assert.Equal(0, Services.tutorialMissClick);
        Assert.Equal(["OnClick:Beside"], Log);
    }

    [Fact]
    public void AnInvisibleElementTakesNoLock()
    {
        Button.Visible = false;

        // The lock is asked for directly, not through DisplayTutorialHighlight, so it is
        // LockOnButton itself that has to turn down an invisible element.
        Services.LockOnButton(Button);

        Assert.Null(Services.elementSelectedByTutorial);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ADelayedArrowComesAfterItsDelayUnlessResetFirst(bool reset, bool shown)
    {
        // With a delay of 1.5 the arrow is absent at 1.4 seconds and present at 1.6. A Reset at
        // 1.4 has to cancel the pending arrow, so in that row 1.6 shows nothing. The arrow is
        // looked for under the circle's name.
        Services.DisplayArrowOnElement(Button, 1.5f, false);
        Seconds(1.4f);
        Assert.Null(Button.FindChild(GameInterface.TutorialCircleName, true));
        if (reset) Services.Reset();

        Seconds(0.2f);

        Assert.Equal(shown, Button.FindChild(GameInterface.TutorialCircleName, true) != null);
    }

    [Fact]
    public void AMovingHandStartsAtItsOriginWithItsDestinationChildPlacedRelativeToIt()
    {
        Services.DisplayTutorialHand(_window, Vector2.zero, new Vector2(100f, 50f), 30f, 1.2f, 1f, 0f);

        // No frame has run, so these are the starting places. The destination is a child of the
        // hand, which makes its X and Y offsets from the hand, and the angle of 30 goes to the
        // HandSprite child.
        QRWElement hand = _window.FindChild(GameInterface.TutorialHandWindow, true)!;
        QRWElement destination = hand.FindChild(GameInterface.TutorialHandDestination, true)!;
        Assert.Equal((0f, 0f), (hand.X, hand.Y));
        Assert.Equal((100f, 50f), (destination.X, destination.Y));
        Assert.Equal(30f, hand.FindChild("HandSprite", true)!.ZRotation);
    }

    [Fact]
    public void AMovingHandWalksBackFromItsDestinationAndStartsAgainForEver()
    {
        Services.DisplayTutorialHand(_window, Vector2.zero, new Vector2(100f, 50f), 30f, 1.2f, 1f, 0f);
        QRWElement handElement = _window.FindChild(GameInterface.TutorialHandWindow, true)!;
        Transform hand = handElement.UIGameObject!.transform;
        // Both world positions are copied before a frame runs, because the destination is a child
        // of the hand and moves along with it. Read later, its distance from the hand would tell
        // nothing about the walk.
        Vector3 origin = hand.position;
        Vector3 destination =
            handElement.FindChild(GameInterface.TutorialHandDestination, true)!.UIGameObject!.transform.position;

        // The samples fall at 0.04, 0.98 and 1.08 seconds: near the destination, near the origin,
        // then near the destination again. The leap within the last tenth of a second shows a walk
        // that starts over, not one that goes there and back.
        Seconds(0.04f);
        Assert.True(Vector3.Distance(hand.position, destination) < Vector3.Distance(hand.position, origin));
        Seconds(0.94f);
        Assert.True(Vector3.Distance(hand.position, origin) < Vector3.Distance(hand.position, destination));
        Seconds(0.1f);
        Assert.True(Vector3.Distance(hand.position, destination) < Vector3.Distance(hand.position, origin));
        // The walker component is still on the hand after a whole round, as the walk has no last
        // one.
        Assert.NotNull(hand.GetComponent<PathWalker>());
    }
}
