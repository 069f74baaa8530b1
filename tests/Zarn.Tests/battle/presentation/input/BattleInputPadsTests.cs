/*
 * Drives the battle's pads and buttons with pointer events and reads the result from the
 * controller or the virtual input layer. For the pads, the touch fixture supplies the finger
 * positions while the pointer events tell each pad which finger it owns. The button test needs no
 * touches: a fake element raises the events that the binding turns into a held button.
 */
using Vexel;
using Zarn.Battle.Presentation;
using static Vexel.TouchPhase;

namespace Zarn.Tests.battle.presentation.input;

/// <summary>The HUD's pads and buttons as configured for the battle, read through the human controller.</summary>
public sealed class BattleInputPadsTests : IDisposable
{
    private readonly TouchFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private static VirtualTouchPad Pad(Action<VirtualTouchPad> configure)
    {
        var go = new GameObject("Pad");
        // The object stays inactive until configure has run, so the pad first becomes active with
        // its battle settings in place.
        go.SetActive(false);
        VirtualTouchPad pad = go.AddComponent<VirtualTouchPad>();
        configure(pad);
        go.SetActive(true);
        return pad;
    }

    [Fact]
    public void TheMovePadFeedsTheMoveAxesAndTheLookPadTheLookAxes()
    {
        VirtualTouchPad move = Pad(BattleInputPads.ConfigureMovePad);
        VirtualTouchPad look = Pad(BattleInputPads.ConfigureLookPad);
        var controller = new HumanController();
        _fx.Step(TouchFixture.Frame, TouchFixture.Sample(0, 100, 100, Began), TouchFixture.Sample(1, 600, 300, Began));
        // The pointer ids 0 and 1 match the finger ids of the samples, which ties each pad to its
        // own finger.
        move.OnPointerDown(new PointerEventData(0, new Vector2(100, 100), Vector2.zero, null));
        look.OnPointerDown(new PointerEventData(1, new Vector2(600, 300), Vector2.zero, null));

        _fx.Step(TouchFixture.Frame, TouchFixture.Sample(0, 150, 100, Moved), TouchFixture.Sample(1, 608, 300, Moved));
        controller.Step();

        // The move finger went 50 px right of its press point, which this pad reads as half
        // deflection.
        Assert.Equal(0.5f, controller.horizontal, 4);
        // 8 px of an 800 px screen is 0.01 screens, times 100 on the swipe pad, times the turn sensitivity 2.
        Assert.Equal(2f, controller.yRot, 3);
    }

    [Fact]
    public void AButtonIsHeldFromItsPressToItsReleaseAndLetGoWhenHidden()
    {
        var element = new FakePointerSource();
        VirtualButtonBinding fire = new GameObject("Fire").AddComponent<VirtualButtonBinding>();
        (fire.buttonName, fire.source) = ("Fire", element);
        var press = new PointerEventData(0, Vector2.zero, Vector2.zero, null);
        VirtualInputLayer layer = Engine.Require().VirtualInput;

        element.Raise("PointerDown", press);
        Assert.True(layer.GetButton("Fire"));
        element.Raise("PointerUp", press);
        Assert.False(layer.GetButton("Fire"));
        element.Raise("PointerDown", press);
        // No PointerUp is raised here: hiding alone must release the button, or it would stay
        // held.
        fire.gameObject.SetActive(false);
        Assert.False(layer.GetButton("Fire"));
    }
}
