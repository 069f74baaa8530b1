/*
 * Takes one button through hover, press, release and disabling, and reads back the colour its
 * sprite ends on. The constructor builds the sprite, makes it hittable, adds the button and counts
 * clicks in a field the tests read. Script calls queue pointer input, and PlayScript then runs it,
 * so a test queues first and asserts after Settle. The fade test needs no pointer: it steps frames
 * on a sprite of its own.
 */
using Vexel.UI;

namespace Vexel.Tests.UI;

/// <summary>Buttons, their colour fades and toggles, driven by the scripted pointer.</summary>
public sealed class UIButtonTests : UITestBase
{
    private readonly UISprite _sprite;
    private readonly UIButton _button;
    private int _clicks;

    public UIButtonTests()
    {
        _sprite = Box(Panel.transform, "Button", Color.blue, 0);
        Collide(_sprite);
        // The normal colour is not set here: the button takes it from the sprite, which is why the
        // tests expect blue at rest.
        _button = _sprite.gameObject.AddComponent<UIButton>();
        (_button.hover, _button.pressed, _button.disabledColor) = (Color.yellow, Color.red, Color.gray);
        _button.onClick += () => _clicks++;
    }

    /// <summary>
    /// Queues idle frames behind the input already scripted, then plays the lot. At 0.02 seconds a
    /// frame, 15 frames give a fade 0.3 seconds to finish before the colour is compared.
    /// </summary>
    private void Settle(int frames = 15)
    {
        Script.Wait(frames);
        PlayScript();
    }

    [Fact]
    public void EachStateFadesToItsColour()
    {
        Script.MoveTo(At(0f, 0f));
        Settle();
        Assert.Equal((UIButtonState.Hover, Color.yellow), (_button.state, _sprite.color));

        Script.Press(At(0f, 0f));
        Settle();
        Assert.Equal((UIButtonState.Pressed, Color.red), (_button.state, _sprite.color));

        Script.Release();
        Settle();
        Assert.Equal((UIButtonState.Hover, Color.yellow), (_button.state, _sprite.color));
        Assert.Equal(1, _clicks);

        Script.MoveTo(At(300f, 0f));
        Settle();
        Assert.Equal((UIButtonState.Normal, Color.blue), (_button.state, _sprite.color));
    }

    [Fact]
    public void ADisabledButtonLooksDisabledAndNeverClicks()
    {
        _button.isEnabled = false;
        Script.Press(At(0f, 0f)).Release();
        Settle();

        Assert.False(_button.isEnabled);
        Assert.Equal(Color.gray, _sprite.color);
        Assert.Equal(0, _clicks);

        // No frame runs between this call and the assert, so the colour must be set at once rather
        // than faded.
        _button.SetState(UIButtonState.Normal, immediate: true);
        Assert.Equal(Color.blue, _sprite.color);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.2f, 0.8f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0f)]
    public void AColourFadeIsLinearOnUnscaledTime(float seconds, float channel)
    {
        UISprite sprite = Box(Panel.transform, "Plain", Color.white, 1);
        Engine.Timing.timeScale = 0f;
        TweenColor tween = TweenColor.Begin(sprite.gameObject, 1f, Color.black);

        // Rounding comes before the cast because the division may land just under a whole number:
        // 0.2 seconds must give 10 frames, not 9. Red then reads 1 - 0.2 = 0.8.
        for (int i = 0; i < (int)MathF.Round(seconds / 0.02f); i++) Frame();

        Assert.Equal(channel, sprite.color.r, 3);
        Assert.Equal(seconds >= 1f, !tween.enabled);
    }

    [Fact]
    public void AToggleFlipsOnEachClickAndShowsItsMark()
    {
        UISprite mark = Box(_sprite.transform, "Mark", Color.green, 1);
        UIToggle toggle = _sprite.gameObject.AddComponent<UIToggle>();
        toggle.activeSprite = mark;
        int changes = 0;
        toggle.onChange += () => changes++;
        Assert.Equal(0f, mark.alpha);

        Script.Press(At(0f, 0f)).Release();
        PlayScript();
        Assert.True(toggle.value);
        Assert.Equal(1f, mark.alpha);

        Script.Press(At(0f, 0f)).Release();
        PlayScript();
        Assert.False(toggle.value);
        Assert.Equal(0f, mark.alpha);
        Assert.Equal(2, changes);
    }
}
