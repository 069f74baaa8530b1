/*
 * Tests the layer that lets on-screen controls and bound keys feed the same named axes and
 * buttons. The tests set values on the layer directly, as a control would, and script key presses
 * through the input backend; an Engine.Step then brings key state and one-frame presses up to date
 * before they are read.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Input;

/// <summary>Named virtual axes and buttons, merged with bound keys, fed the way a control and a keyboard would.
/// </summary>
public sealed class VirtualInputLayerTests : EngineTestBase
{
    private readonly ScriptedInputBackend _keys;

    public VirtualInputLayerTests()
        : this(new ScriptedInputBackend())
    {
    }

    /// <summary>
    /// Takes the backend as a parameter so that the engine and the field share the same instance.
    /// </summary>
    private VirtualInputLayerTests(ScriptedInputBackend keys)
        : base(new EngineSettings { Input = keys })
    {
        _keys = keys;
    }

    private VirtualInputLayer Layer => Engine.VirtualInput;

    [Fact]
    public void ARegisteredAxisReadsWhatItWasSetToUntilUnregistered()
    {
        Assert.True(Layer.RegisterVirtualAxis(new VirtualAxis("Horizontal")));
        // A second axis under a taken name is refused with false, and the first stays registered.
        Assert.False(Layer.RegisterVirtualAxis(new VirtualAxis("Horizontal")));
        Layer.SetAxis("Horizontal", -0.4f);

        Assert.True(Layer.AxisExists("Horizontal"));
        Assert.Equal(-0.4f, Layer.GetAxis("Horizontal"));

        Layer.UnRegisterVirtualAxis("Horizontal");
        Assert.False(Layer.AxisExists("Horizontal"));
        // Reading an unknown axis gives 0, whereas setting one throws.
        Assert.Equal(0f, Layer.GetAxis("Horizontal"));
        Assert.Throws<InvalidOperationException>(() => Layer.SetAxis("Horizontal", 1f));
    }

    /// <summary>
    /// With W bound as the positive key and held, an axis at rest reads 1. A value already set,
    /// 0.3, wins over the key, and an axis created with false ignores keys and stays at 0.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 1f)]
    [InlineData(true, 0.3f, 0.3f)]
    [InlineData(false, 0f, 0f)]
    public void BoundKeysFeedAnAxisAtRestUnlessItRefusesThem(bool matchWithInputManager, float value, float read)
    {
        Layer.BindAxisKeys("Vertical", KeyCode.S, KeyCode.W);
        Layer.RegisterVirtualAxis(new VirtualAxis("Vertical", matchWithInputManager));
        Layer.SetAxis("Vertical", value);
        _keys.Frame(f => f.KeyDown(KeyCode.W));
        Engine.Step(0.02f);

        Assert.Equal(read, Layer.GetAxis("Vertical"));
    }

    [Fact]
    public void AButtonIsHeldFromDownToUpAndPressedForOneFrame()
    {
        var held = new List<bool>();
        var pressed = new List<bool>();
        Layer.SetButtonDown("UseAbility");
        for (int i = 0; i < 3; i++)
        {
            Engine.Step(0.02f);
            held.Add(Layer.GetButton("UseAbility"));
            pressed.Add(Layer.GetButtonDown("UseAbility"));
            // Repeats the down call while the button is already held. It must not count as a new
            // press, so only the first of the three frames reports GetButtonDown.
            Layer.SetButtonDown("UseAbility");
        }
        Layer.SetButtonUp("UseAbility");
        Engine.Step(0.02f);

        Assert.Equal(new[] { true, true, true }, held);
        Assert.Equal(new[] { true, false, false }, pressed);
        Assert.False(Layer.GetButton("UseAbility"));
    }

    [Fact]
    public void ABoundKeyHoldsAndPressesTheButton()
    {
        Layer.BindButtonKey("Fire", KeyCode.Space);
        // The extra wait frame keeps the key held with no new press, separating holding from
        // pressing. Reload, which was never bound or set, simply reads false.
        _keys.Frame(f => f.KeyDown(KeyCode.Space)).Wait();

        Engine.Step(0.02f);
        Assert.Equal((true, true), (Layer.GetButton("Fire"), Layer.GetButtonDown("Fire")));
        Engine.Step(0.02f);
        Assert.Equal((true, false), (Layer.GetButton("Fire"), Layer.GetButtonDown("Fire")));
        Assert.False(Layer.GetButton("Reload"));
    }

    [Fact]
    public void PlatformTouchesCarryEveryFieldAndReplaceTheMouse()
    {
        // Every field gets a distinctive value so that one lost on the way from backend to input
        // state shows up in the whole-touch comparison.
        var sample = new Touch(3, new Vector2(5f, 6f), new Vector2(1f, 2f), TouchPhase.Moved)
        {
            rawPosition = new Vector2(4f, 5f),
            deltaTime = 0.016f,
            tapCount = 2,
            type = TouchType.Stylus,
            pressure = 0.5f,
            maximumPossiblePressure = 2f,
            radius = 7f,
            radiusVariance = 1f,
            altitudeAngle = 0.3f,
            azimuthAngle = 0.2f,
        };
        // The mouse is pressed in the same frame as the platform touch, yet only one touch is
        // reported: the platform's replaces the one the mouse would make.
        _keys.Frame(f => f.MoveTo(new Vector2(50f, 50f)).Press().Touch(sample).TouchSupport(true, true));

        Engine.Step(0.02f);

        Assert.Equal(1, Engine.Input.touchCount);
        Assert.Equal(sample, Engine.Input.GetTouch(0));
        Assert.True(Engine.Input.touchSupported && Engine.Input.multiTouchEnabled);
        Engine.Step(0.02f);
        // In the next frame no platform touch is scripted and the mouse is still held, so touch 0
        // is the mouse's again, with finger id 0 in place of 3.
        Assert.Equal(0, Engine.Input.GetTouch(0).fingerId);
    }
}
