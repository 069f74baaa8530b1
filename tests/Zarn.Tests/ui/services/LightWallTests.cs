/*
 * Checks which registered light walls get an effect and when it is sent. The walls carry a script
 * that logs a call as its function, a colon, the element and the arguments, and the tests read
 * that log. It is static, so both the constructor and Dispose empty it. The wall sits inside a
 * holder, which lets a test hide it by its own flag or through its parent, and the button gives
 * the effects their position.
 */
using Framework.QuorWin;
using QuorWin;
using Vexel;

namespace Zarn.Tests.ui.services;

/// <summary>Light-wall broadcasts: which walls hear which effect, and when delayed ones are sent.</summary>
public sealed class LightWallTests : ServicesTestBase
{
    private readonly QRWContainer _window;

    public LightWallTests()
    {
        ServiceScriptLog.Calls.Clear();
        _window = Window(
            Model<QRWContainerModel>("Holder", children:
                Model<QRWContainerModel>("Wall", script: ServiceScriptLog.Name)),
            Model<QRWContainerModel>("Button", 100f, 50f));
    }

    private QRWElement Wall => _window.FindChild("Wall", true)!;
    private QRWElement Button => _window.FindChild("Button", true)!;

    public override void Dispose()
    {
        ServiceScriptLog.Calls.Clear();
        base.Dispose();
    }

    [Fact]
    public void AWallRegisteredTwiceHearsEachSequenceOnce()
    {
        Services.RegisterLightWall(Wall);
        Services.RegisterLightWall(Wall);

        Services.LightSequence("victory");

        Assert.Equal(["FlashSequence:Wall victory"], ServiceScriptLog.Calls);
    }

    [Theory]
    [InlineData("shown", "FlashSequence,PulseAtPosition,ExplodeAtPosition")]
    [InlineData("hidden", "")]
    // Its own flag set but its holder hidden: the sequence reads the flag, the effects the hierarchy.
    [InlineData("inactive", "FlashSequence")]
    public void HiddenWallsGetNoSequenceAndInactiveOnesNoEffect(string state, string heard)
    {
        Services.RegisterLightWall(Wall);
        if (state == "hidden") Wall.Visible = false;
        if (state == "inactive") _window.FindChild("Holder", true)!.Visible = false;

        Services.LightSequence("defeat");
        Services.LightWallPulseOn(Button);
        // With a delay of 0 the explosion is sent within the call, as no frame is run before the
        // log is read. Rows and columns below differ in this.
        Services.LightWallExplodeOn(Button, 0f, "FF0000", "00FF00");

        // Only the function names are compared, in the order of the calls above. With an empty log
        // the join gives an empty string, which is what the hidden row expects.
        Assert.Equal(heard, string.Join(",", ServiceScriptLog.Calls.Select(static c => c.Split(':')[0])));
    }

    [Fact]
    public void AnExplosionOnAButtonDestroyedWithinItsDelaySendsNothing()
    {
        Services.RegisterLightWall(Wall);
        Services.LightWallExplodeOn(Button, 0.5f, "FF0000", "00FF00");
        Seconds(0.2f);
        // The button goes at 0.2 seconds, before the delay of 0.5 has run out. The wait then goes
        // on to 1.2, well past the moment of sending, so an explosion that was only late would be
        // caught.
        Button.Destroy();

        Seconds(1f);

        Assert.Empty(ServiceScriptLog.Calls);
    }

    [Fact]
    public void ADelayedExplosionIsSentAtTheButtonWhereItIsThen()
    {
        Services.RegisterLightWall(Wall);
        Services.LightWallExplodeOn(Button, 0.5f, "FF0000", "00FF00");
        Seconds(0.2f);
        Assert.Empty(ServiceScriptLog.Calls);

        Seconds(0.5f);

        Vector3 at = Button.UIGameObject!.transform.position;
        // The expected text is built with the invariant culture so that the decimal point does not
        // depend on the machine, and with two decimals at most to match the logged form.
        Assert.Equal([FormattableString.Invariant($"ExplodeAtPosition:Wall ({at.x:0.##} {at.y:0.##}),FF0000,00FF00")],
            ServiceScriptLog.Calls);
    }

    [Theory]
    [InlineData(true, "LightupRow")]
    [InlineData(false, "LightupColumn")]
    public void ARowOrColumnIsSentOnTheNextFrameAndDeadWallsGoAtOnce(bool row, string function)
    {
        Services.RegisterLightWall(Wall);
        // This wall carries the same script, so an effect that still reached it would stand in the
        // log as a second entry.
        QRWElement dead = _window.AddChild(Model<QRWContainerModel>("Dead", script: ServiceScriptLog.Name))!;
        Services.RegisterLightWall(dead);
        dead.Destroy();

        if (row) Services.LightRowOn(Button, 0f, "FF0000", "00FF00");
        else Services.LightColumnOn(Button, 0f, "FF0000", "00FF00");

        // Even with a delay of 0 the effect waits for the next frame, but the clean-up does not:
        // the destroyed wall has left the list by the time the call returns.
        Assert.Empty(ServiceScriptLog.Calls);
        Assert.Equal([Wall], Services.lightWalls!);
        Frame();
        Assert.Equal([function], ServiceScriptLog.Calls.Select(static c => c.Split(':')[0]));
    }

    [Fact]
    public void TheScreenFlashAsksTheMainMenuToBlink()
    {
        Register(Model<QRWContainerModel>("MainMenu", children:
            Model<QRWContainerModel>("Root", script: ServiceScriptLog.Name)));
        Framework.UI.UIManager.OpenScreen("MainMenu");

        Services.FlashScreen(Color.white, 0.4f);

        // The blink lands on the Root child of MainMenu, which is why that screen is opened first.
        // It is sent within the call and carries the 0.4 along.
        Assert.Equal(["Blink:Root 0.4"], ServiceScriptLog.Calls);
    }
}
