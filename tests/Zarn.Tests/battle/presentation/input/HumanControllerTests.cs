/*
 * Feeds the virtual input layer by name and checks what one controller step makes of it. The
 * constructor installs a player and creates the main camera, then steps the game once before
 * starting the controller. Each test sets axes, buttons or options and calls the controller's step
 * itself, since the controller is a plain object here and the game's step does not stand in for
 * that call.
 */
using Framework.Core;
using Framework.Save;
using Vexel;
using Zarn.Battle.Presentation;
using Zarn.Debug;
using Zarn.Game;

namespace Zarn.Tests.battle.presentation.input;

/// <summary>The human controller's read of the named inputs, with the zoom and the player's look settings.</summary>
public sealed class HumanControllerTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly User _player = new();
    private readonly Camera _camera;
    private readonly HumanController _controller = new();

    public HumanControllerTests()
    {
        GameLogicProvider.Instance.Install(_player);
        // Differs from 1 so that a look that ignored the player's own setting would give 1 instead
        // of 0.8.
        _player.customXSensitivity = 0.8f;
        var eye = new GameObject("Main Camera") { tag = "MainCamera" };
        _camera = eye.AddComponent<Camera>();
        // 55 is the view angle the zoom is measured against: the ratio is 1 here and 0.5 at 27.5.
        _camera.fieldOfView = 55f;
        _game.Step();
        _controller.Start();
    }

    public void Dispose() => _game.Dispose();

    private static VirtualInputLayer Layer => Engine.Require().VirtualInput;

    private void Look(float x, float y)
    {
        // The axes are registered before they are set, as a pad would do.
        Layer.RegisterVirtualAxis(new VirtualAxis("Mouse X"));
        Layer.RegisterVirtualAxis(new VirtualAxis("Mouse Y"));
        Layer.SetAxis("Mouse X", x);
        Layer.SetAxis("Mouse Y", y);
    }

    /// <summary>
    /// Yaw is input 0.5 × turn sensitivity 2 × player setting 0.8 × zoom ratio: 0.8 at 55 degrees
    /// and 0.4 at 27.5. Inverting changes the sign of the pitch only.
    /// </summary>
    [Theory]
    [InlineData(55f, false, 0.8f, 0.8f)]
    [InlineData(55f, true, 0.8f, -0.8f)]
    [InlineData(27.5f, false, 0.4f, 0.4f)]
    public void TheLookScalesWithSensitivitiesZoomAndThePlayersSettings(
        float fieldOfView, bool invert, float yRot, float xRot)
    {
        _camera.fieldOfView = fieldOfView;
        _player.invertYAxis = invert;
        Look(0.5f, 0.5f);

        _controller.Step();

        Assert.Equal(yRot, _controller.yRot, 4);
        Assert.Equal(xRot, _controller.xRot, 4);
        Assert.Equal(fieldOfView / 55f, _controller.fovRatio, 4);
        Assert.Same(_player, _controller.user);
    }

    [Fact]
    public void AbilityIsOneFramePerPressWhileTheOtherButtonsFollowTheHold()
    {
        var abilities = new List<bool>();
        Layer.SetButtonDown("UseAbility");
        Layer.SetButtonDown("Fire");
        Layer.SetButtonDown("Smoothing");
        // The buttons are pressed once and not released, so frames two and three show which inputs
        // follow the hold and which only the press.
        for (int i = 0; i < 3; i++)
        {
            _game.Step();
            _controller.Step();
            abilities.Add(_controller.useAbility);
        }

        Assert.Equal(new[] { true, false, false }, abilities);
        // The "Smoothing" button is what the controller reports as touching.
        Assert.True(_controller.fire && _controller.touching);
        Assert.False(_controller.reload);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void RunIsReadOnlyUnderNoclip(bool noclip, bool run)
    {
        Options.Cheats.noclip = noclip;
        Layer.SetButtonDown("Run");

        _controller.Step();

        Assert.Equal(run, _controller.run);
    }

    [Fact]
    public void TheMovePadAndTheKeyboardFeedTheMoveAxes()
    {
        Layer.RegisterVirtualAxis(new VirtualAxis("Horizontal"));
        Layer.SetAxis("Horizontal", -0.25f);
        DesktopInputKeys.Bind(Layer);

        _controller.Step();

        // Binding the keyboard must not displace the pad's value: with no key down the horizontal
        // axis keeps −0.25, and the vertical one, which nothing feeds, reads 0.
        Assert.Equal((-0.25f, 0f), (_controller.horizontal, _controller.vertical));
    }
}
