/*
 * Creates tutorial hands, rings, veils and text bubbles over a minimal host screen and samples
 * their position, opacity, scale and lifetime as frames pass. The constructor prepares the updater
 * and the game world, registers the layouts and opens the host last, because opening needs its
 * layout registered. A test then creates a widget on Target or asks GameInterface to show one,
 * steps time and checks the result. The veil tests also open, hide or destroy screens around the
 * target, since these decide whether the veil is shown.
 */
using Framework.QuorWin;
using Framework.UI;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Zarn.Tests.ui.toolkit.windows;
using Zarn.UI;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>The tutorial marks and small widgets over small layouts, on 0.02 s frames.</summary>
public sealed class TutorialWidgetTests : WindowTestBase
{
    private readonly QRWContainer _host;

    public TutorialWidgetTests()
    {
        Framework.Core.SystemUpdater.Initialize(null);
        Zarn.App.GameWorld.For(Host.Engine);
        Windows.RegisterWindow(
        [
            Win("Host", Model<QRWContainerModel>("Holder", width: 800f, height: 600f,
                children: Model<QRWSpriteModel>("Target", width: 200f, height: 80f))),
            Win("handLeftButton", Model<QRWContainerModel>("Container1", children:
            [
                Model<QRWSpriteModel>("HandSprite", script: "@UI_Widgets_handLeftButton_Container1_HandSprite",
                    children: Model<QRWContainerModel>("HandDestination", y: 200f, width: 2f, height: 2f)),
            ])),
            Win("MovingHand", Model<QRWContainerModel>("Container1", children:
            [
                Model<QRWSpriteModel>("HandSprite", script: "@UI_Widgets_MovingHand_Container1_HandSprite"),
            ])),
            Win("TutorialCircle", Model<QRWContainerModel>("Container1", script: "@UI_Widgets_TutorialCircle_Container1",
                children: Model<QRWSpriteModel>("Image1", script: "@UI_Widgets_TutorialCircle_Container1_Image1"))),
            Win("QuickText", Model<QRWContainerModel>("Container1", width: 475f, height: 60f,
                script: "@UI_Widgets_QuickText_Container1", children:
                [
                    Model<QRWSpriteModel>("Shadow", width: 300f, height: 60f),
                    Model<QRWSpriteModel>("BG", width: 475f, height: 60f),
                    Model<QRWLabelModel>("Label"),
                ])),
            Win("Cover", Model<QRWContainerModel>("Panel", width: 400f, height: 300f)),
            Win("Raised", Model<QRWContainerModel>("Holder", width: 800f, height: 600f,
                children: Model<QRWSpriteModel>("Target", width: 200f, height: 80f))),
            Win("TutorialHighlightCircle", Model<QRWContainerModel>("Container1", children:
            [
                Model<QRWContainerModel>("Dark", script: "@UI_Widgets_TutorialHighlightCircle_Container1_Dark",
                    children: Model<QRWContainerModel>("Container2", children: Model<QRWSpriteModel>("Image1",
                        script: "@UI_Widgets_TutorialHighlightCircle_Container1_Dark_Container2_Image1"))),
            ])),
        ], "test");
        _host = UIManager.OpenScreen("Host", 0)!;
    }

    /// <summary>
    /// Found again on each read, so a test that destroys the target must not read it afterwards.
    /// </summary>
    private QRWElement Target => _host.FindChild("Target", true)!;

    private static QRWContainerModel Win(string id, QRWElementModel content) => new() { Id = id, Children = [content] };

    /// <summary>
    /// Rounds because the float quotient can fall just under a whole number, and cutting it off
    /// would lose a frame. For instance, 1.7 s gives 85 frames.
    /// </summary>
    private void Seconds(float seconds) => Frame((int)MathF.Round(seconds / 0.02f));

    [Fact]
    public void APressingHandComesDownOntoItsPlaceFadesAndStartsAgainWhilePulsingFromOneSecond()
    {
        QRWElement hand = UIUtils.CreateElement(Target, "handLeftButton")!.FindChild("HandSprite", true)!;
        Transform placement = hand.UIGameObject!.transform;
        // These two frames start the movement, which is why the sample times below begin from 0.04
        // s.
        Frame(2);
        Vector3 top = placement.position;
        // Measured against the target and not the origin, so the later checks do not depend on
        // where the host lies.
        float rise = top.y - Target.UIGameObject!.transform.position.y;
        // 200 layout units of a 720 high layout scaled to 2 world units, less the first step down.
        Assert.InRange(rise, 0.52f, 200f * 2f / 720f + 0.001f);
        Assert.Equal(PathShape.Tcb(bias: 1f), placement.GetComponent<PathWalker>()!.path!.shape);

        var samples = new List<(float T, float Y, float Alpha, float Scale)>();
        // Records 4 s in one go, so that later checks can look at any moment in any order without
        // stepping time again.
        for (int frame = 1; frame <= 200; frame++)
        {
            Frame();
            samples.Add((0.04f + frame * 0.02f, placement.position.y, hand.Widget!.alpha, placement.localScale.x));
        }
        (float T, float Y, float Alpha, float Scale) At(float t) => samples.First(s => MathF.Abs(s.T - t) < 0.011f);

        float rest = Target.UIGameObject!.transform.position.y;
        // 1.2 s is before the fade begins, so the hand must still be fully opaque.
        Assert.Equal(1f, At(1.2f).Alpha, 2);
        Assert.InRange(At(1.42f).Alpha, 0.05f, 0.95f); // fading over the last 0.2 s of the pass
        // On its place as the pass ends, 1.5 s after it began (a frame's start-up aside).
        Assert.True(samples.Where(s => s.T > 1.44f && s.T < 1.56f).Min(s => MathF.Abs(s.Y - rest)) < 0.01f, "not home");
        Assert.Equal(1f, At(1.6f).Alpha, 2); // the next pass, from the top at full opacity
        Assert.True(At(1.6f).Y - rest > rise * 0.8f, "the second pass starts at the top");
        // The scale must hold 1 up to 1.95 s, then pass 1.04 between 2 and 2.25 s. The two checks
        // together pin down when the pulse becomes visible.
        Assert.All(samples.Where(s => s.T < 1.95f), s => Assert.Equal(1f, s.Scale, 3));
        Assert.True(samples.Where(s => s.T > 2f && s.T < 2.25f).Max(s => s.Scale) > 1.04f, "the pulse from 1 s on");
    }

    [Fact]
    public void AHandWithoutDestinationLogsThePathErrorAndStillPulses()
    {
        // This layout has no HandDestination child, unlike handLeftButton, so the hand has no path
        // to follow.
        QRWElement hand = UIUtils.CreateElement(Target, "MovingHand")!.FindChild("HandSprite", true)!;
        // Lands in the stretch just after 2 s where the pulse has enlarged the hand; at another
        // moment the scale might be back at 1.
        Seconds(2.2f);

        Assert.Contains(Errors, e => e.StartsWith(GameInterface.FollowPathErrorPrefix, StringComparison.Ordinal));
        Assert.True(hand.UIGameObject!.transform.localScale.x > 1f, "no pulse");
    }

    [Fact]
    public void EachRingCountsItselfWhileItLives()
    {
        // The counter belongs to a shared instance, so the test compares with its starting value
        // instead of assuming zero.
        int before = GameInterface.Instance.numberOfHighlightedCircle;
        QRWElement first = UIUtils.CreateElement(Target, "TutorialCircle")!;
        Assert.Equal(before + 1, GameInterface.Instance.numberOfHighlightedCircle);
        QRWElement ring = first.FindChild("Image1", true)!;

        Seconds(0.6f);
        // Half of the 1.2 s growth has passed; the wide range leaves room for the easing.
        Assert.InRange(ring.UIGameObject!.transform.localScale.x, 1.3f, 1.95f); // to twice its size over 1.2 s
        first.Destroy();
        // The count is read one frame after the destruction, not straight after the call.
        Frame();

        Assert.Equal(before, GameInterface.Instance.numberOfHighlightedCircle);
    }

    [Fact]
    public void TheVeilFadesInAndItsRingStartsOnEachActivation()
    {
        QRWContainer screen = UIManager.AddScreen("TutorialHighlightCircle", 1000)!;
        QRWElement dark = screen.FindChild("Dark", true)!;
        QRWElement ring = screen.FindChild("Image1", true)!;
        Assert.Equal(0f, dark.Opacity);

        Seconds(0.5f);
        // Caught midway: the veil is partly opaque while its ring has already grown, so both
        // started with the activation.
        Assert.InRange(dark.Opacity, 0.3f, 0.9f);
        Assert.InRange(ring.UIGameObject!.transform.localScale.x, 1.2f, 1.9f);
        Seconds(0.6f);
        // 1.1 s in all, by which time the fade is complete.
        Assert.Equal(1f, dark.Opacity, 2);
    }

    [Fact]
    public void TheVeilShowsOnlyWhileItsTargetIsOnShow()
    {
        GameInterface.Instance.DisplayTutorialHighlight(Target, 1f, "Left");
        // The same veil element is kept for the whole test, so hiding and showing must act on it
        // and not replace it.
        QRWElement veil = UIManager.Get("TutorialHighlightCircle")!.FindChild(GameInterface.TutorialVeilName, false)!;
        Frame();
        Assert.True(veil.Visible);

        // The target's screen hidden (another screen took its place) and shown again, then the target gone.
        _host.Visible = false;
        Frame();
        Assert.False(veil.Visible);
        _host.Visible = true;
        Frame();
        Assert.True(veil.Visible);
        Target.Destroy();
        Frame(2);
        Assert.False(veil.Visible);
        // The highlight screen must stay open after its target has gone; only the veil inside it
        // is hidden.
        Assert.True(UIManager.IsOpened("TutorialHighlightCircle"), "hiding the veil is not ending the focus");
    }

    // The options or the debug menu opened over the page during a focus: its ring was drawn over their buttons.
    [Theory]
    [InlineData(1000)]
    [InlineData(101)]
    [InlineData(0)]
    public void AScreenOpenedOverTheTargetsScreenHidesTheVeilUntilItCloses(int layer)
    {
        GameInterface.Instance.DisplayTutorialHighlight(Target, 1f, "Left");
        QRWElement veil = UIManager.Get("TutorialHighlightCircle")!.FindChild(GameInterface.TutorialVeilName, false)!;
        Frame();

        // The host is on layer 0, so the last case puts the cover on the same layer. Being opened
        // after the focus began is then enough to hide the veil.
        QRWContainer cover = UIManager.AddScreen("Cover", layer)!;
        Frame();
        Assert.False(veil.Visible);
        UIManager.CloseScreen(cover);
        Frame();
        Assert.True(veil.Visible);
    }

    [Fact]
    public void AScreenAlreadyOpenWhenTheFocusBeganOrOnALowerLayerLeavesTheVeilShown()
    {
        QRWContainer host = UIManager.OpenScreen("Raised", 5)!;
        // On a far higher layer, but opened before the focus starts, so it must not count as
        // covering the target.
        UIManager.AddScreen("Cover", 1000);
        QRWElement target = host.FindChild("Target", true)!;
        GameInterface.Instance.DisplayTutorialHighlight(target, 1f, "Left");
        QRWElement veil = UIManager.Get("TutorialHighlightCircle")!.FindChild(GameInterface.TutorialVeilName, false)!;
        // Opened after the focus, but on layer 2 under the target's layer 5. A screen hides the
        // veil only if it is both later and not lower.
        UIManager.AddScreen("Cover", 2);
        Frame();

        Assert.True(veil.Visible);
    }

    [Fact]
    public void ASecondBubbleReplacesTheFirstAndClosesTwoAndAHalfSecondsAfterItsBinding()
    {
        QRWElement first = GameInterface.Instance.DisplayQuickTextOnElement(Target, "Hello", 0f, 0f)!;
        Seconds(1f);
        QRWElement second = GameInterface.Instance.DisplayQuickTextOnElement(Target, "Again", 0f, 0f)!;
        // The first bubble is gone one frame after the second is made, so two never overlap for
        // long on one element.
        Frame();

        Assert.True(first.IsDestroyed);
        Assert.Equal("Again", ((QRWLabel)second.FindChild("Label", true)!).Text);
        Assert.True(second.FindChild("Shadow", true)!.Visible);
        // The text starts invisible and is fully opaque by 0.72 s, after the background has
        // reached its layout width.
        Assert.Equal(0f, second.FindChild("Label", true)!.Opacity);
        Seconds(0.3f);
        Assert.Equal((475f, 300f), (second.FindChild("BG", true)!.Widget!.width, second.FindChild("Shadow", true)!.Widget!.width));
        Seconds(0.4f);
        Assert.Equal(1f, second.FindChild("Label", true)!.Opacity, 2);
        // The steps add up to 0.02 + 0.3 + 0.4 + 1.7 = 2.42 s. The next 0.1 s passes the 2.5 s
        // limit, so the two checks enclose the closing time.
        Seconds(1.7f); // 2.42 s after its binding
        Assert.False(second.IsDestroyed);
        Seconds(0.1f);
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void ABubbleBoundToSomethingElseThanTextShowsAnEmptyLabel()
    {
        // The data is a number, not a string, and must not appear as "42". The check below treats
        // a null text like an empty one.
        QRWElement bubble = UIUtils.CreateElement(Target, "QuickText", 42, -1)!;

        Assert.Equal("", ((QRWLabel)bubble.FindChild("Label", true)!).Text ?? "");
    }
}
