/*
 * Covers the service object itself: how its instance is made, what Reset drops, how closes are
 * scheduled, and how timers and press sounds reach elements. Scheduled work is checked on both
 * sides of a time step, to separate what a call does at once from what it leaves for later. The
 * timer tests build a live counter or fade first, then cancel or complete it through its window or
 * panel.
 */
using Behaviors;
using Framework.QuorWin;
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.UI;

namespace Zarn.Tests.ui.services;

/// <summary>The services' instance, reset, scheduled closes, press sounds and the timers of a window tree.</summary>
public sealed class GameInterfaceCoreTests : ServicesTestBase
{
    [Fact]
    public void TheInstanceIsMadeOnceAndSubscribesToSocialLoginsOnce()
    {
        var handlers = new List<Action<object?>>();
        var refreshed = new List<string>();
        // Replaced before the instance is cleared, because creating the next instance is what
        // subscribes. Collecting the handlers in a list lets the test count them and call one.
        GameInterface.SubscribeToSocialLogin = handlers.Add;
        GameInterface.Instance = null!;

        GameInterface first = GameInterface.Instance;
        Assert.Same(first, GameInterface.Instance);
        first.ResourceRefreshed += refreshed.Add;
        // Assert.Single returns the lone handler, which is then called as a login would call it,
        // with no data.
        Assert.Single(handlers)(null);

        Assert.Equal(["playerName"], refreshed);
    }

    [Fact]
    public void ResetDropsScheduledClosesAndTagSwapsAndTheTutorialLock()
    {
        Register(Model<QRWContainerModel>("Panel"));
        QRWContainer panel = UIManager.AddScreen("Panel", 0)!;
        var label = (QRWLabel)Window(LabelModel("Tagged", "text")).FindChild(0)!;
        label.Tag = "tag";
        Services.ScheduleClose(panel, 0.2f);
        Services.AlternateTagWithText(label, 0.2f);
        Services.elementSelectedByTutorial = label;

        Services.Reset();
        // One second outlasts both 0.2 s delays, so work that survived Reset would show.
        Seconds(1f);

        Assert.True(UIManager.IsOpened("Panel"));
        // The swap made by the call itself stays; a further one would have turned these back to
        // "text" and "tag".
        Assert.Equal(("tag", "text"), (label.Text, label.Tag));
        Assert.Null(Services.elementSelectedByTutorial);
    }

    [Fact]
    public void AScheduledCloseStopsInputAtOnceAndClosesOnTheNextTweenUpdate()
    {
        Register(Model<QRWContainerModel>("Panel"));
        QRWContainer panel = UIManager.AddScreen("Panel", 0)!;

        Services.ScheduleClose(panel, 0f);
        // Even with a delay of 0 the close waits for a frame, so input is cut at once to keep the
        // closing panel from reacting.
        Assert.False(panel.Enabled);
        Assert.True(UIManager.IsOpened("Panel"));
        Frame();

        Assert.False(UIManager.IsOpened("Panel"));
    }

    [Theory]
    [InlineData(false, "30")]
    [InlineData(true, "100")]
    public void TimersOfAWindowReachTheCountingLabelsOfItsGrandchildren(bool complete, string shown)
    {
        QRWContainer window = Window(Model<QRWContainerModel>("Row", children: [LabelModel("Score", "0")]));
        var label = (QRWLabel)window.FindChild("Score", true)!;
        var counter = label.UIGameObject!.AddComponent<LabelValueUpdater>();
        counter.AssignData(0f, 100f, 0.05f, 10f, label, 0f, false, "", "");
        // Three ticks of 0.05 s at 10 each bring the counter to 30.
        Host.Step(0.05f, 3);

        if (complete) Services.CompleteTimers(window, true);
        else Services.CancelTimers(window, true);
        // Ten more ticks would carry a running counter to 100, so a text still at 30 proves the
        // cancel reached the label two levels down.
        Host.Step(0.05f, 10);

        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void TimersOfAnElementFinishItsTweensWithoutTheirInnerCallbacks()
    {
        QRWElement panel = Window(Model<QRWContainerModel>("Panel")).FindChild(0)!;
        int callbacks = 0;
        Vexel.Tweening.Sequence fade = Services.FadeOut(panel, 0.5f, 1f, 1f)!;
        fade.AppendCallback(() => callbacks++);

        Services.CompleteTimers(panel, false);

        // The fade jumps to its end state and counts as complete, but the callback appended to it
        // is skipped.
        Assert.Equal((0f, 0, true), (panel.Opacity, callbacks, fade.IsComplete()));
    }

    [Fact]
    public void PressSoundsChangeOnlyOnElementsWithPressFeedback()
    {
        QRWElement plain = Single<QRWSpriteModel>("Plain", 0f, 0f, 50f, 50f);
        QRWElement pressed = Single<QRWSpriteModel>("Pressed", 0f, 0f, 50f, 50f, "ClickScale");

        Services.CustomizeValidateSound(plain, "Other");
        Services.CustomizeValidateSound(pressed, "Confirm");
        Services.CustomizeHoverSound(pressed, "Hover");

        // Naming a sound must not attach press feedback to an element that has none.
        Assert.Empty(plain.QRWBehaviors);
        ClickScale clickScale = Behaviour<ClickScale>(pressed);
        Assert.Equal(("Hover", "Confirm"),
            (clickScale.SoundToPlayOnStartHoverAnimation, clickScale.SoundToPlayOnValidate));
        Assert.Equal((0.62137276f, 2.20462f), (Services.ConvertToMilesPerHour(), Services.ConvertKGToLBS()));
    }
}
