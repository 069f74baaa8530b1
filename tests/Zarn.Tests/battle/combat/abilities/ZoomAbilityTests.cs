/*
 * Toggles a ZoomAbility on a player unit and checks what follows on the ability, the camera rig,
 * the HUD and the unit. The constructor builds the rig on the view preset, and Zoomer places the
 * unit and decides whether the local human steers it. Only a steered unit's zoom reaches the
 * camera, the overlay, the reticle spread and the wall hack; for others just isInUse changes.
 * RestoreState and PlayerDesincarnate are the two ways out of a zoom besides a second use.
 */
using QuorData;
using Vexel;
using Zarn.App;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Presentation;

namespace Zarn.Tests.battle.combat.abilities;

/// <summary>The zoom of the local human's player unit with the battle camera rig and the HUD.</summary>
public sealed class ZoomAbilityTests : IDisposable
{
    private readonly AbilityArena _arena = new();
    private readonly CameraManager _camera;

    public ZoomAbilityTests()
    {
        _camera = _arena.A.On(() =>
        {
            var rig = BattleCameraRig.Build();
            // The view preset has to be active before a test zooms, because the tests compare
            // against it once the zoom ends or when it must not touch the view.
            rig.ApplyPreset(ZoomAbility.ViewPreset);
            return rig;
        });
    }

    public void Dispose() => _arena.Dispose();

    private bool SpreadShown => _arena.A.Hud.reticleSpread!.gameObject.activeSelf;

    /// <summary>
    /// Gives the ability an AI mode to read through IAbilityAIView and no target, so the outcome of
    /// a check rests on the mode and the zoom state.
    /// </summary>
    private sealed class ModeController : Controller, IAbilityAIView
    {
        public AI_MODE mode { get; set; }

        public Transform? targetToShootTransform => null;
    }

    private (Player Unit, ZoomAbility Zoom) Zoomer(bool human = true)
    {
        var unit = (Player)_arena.Place(new ZoomAbility { wallHack = true, wallHackAngle = 20f, wallHackRange = 70f },
            TEAM_SIDE.BLUE, -10f, "Jetpack");
        unit.isControlledByLocalHuman = human;
        return (unit, (ZoomAbility)unit.ability!);
    }

    [Fact]
    public void WithNoCooldownOrDurationEveryRequestTogglesTheZoomWithoutAHudAnimation()
    {
        var (unit, zoom) = Zoomer();
        var hud = _arena.A.Hud;
        var play = hud.playUI!.transform;
        // Read before the overlay joins the same parent: if playUI stands at index 3 here, the
        // overlay is expected at 2.
        int playAt = play.GetSiblingIndex();
        _arena.Battle.Step();
        _arena.Use(unit);
        Assert.True(zoom.isInUse);
        Assert.Equal((ZoomAbility.ZoomPreset, 30f), (_camera.currentPreset!.name, _camera.currentPreset.FOV));
        var overlay = zoom.instantiatedUI!;
        Assert.Same(play.parent, overlay.transform.parent);
        Assert.Equal(playAt - 1, overlay.transform.GetSiblingIndex());
        // The three wall hack values set on the ability in Zoomer must have been carried over to
        // the unit.
        Assert.Equal((true, 20f, 70f), (unit.wallHack, unit.wallHackAngle, unit.wallHackRange));
        Assert.False(SpreadShown);
        Assert.False(_camera.viewModelRenderer!.enabled);
        // Without a duration the toggle happens at once and leaves no running sequence behind.
        Assert.Null(zoom.usingSequence);
        _arena.Battle.Step();
        _arena.Use(unit);
        Assert.False(zoom.isInUse);
        Assert.Equal((ZoomAbility.ViewPreset, 60f), (_camera.currentPreset!.name, _camera.currentPreset.FOV));
        Assert.Null(zoom.instantiatedUI);
        // instantiatedUI is already null, so the reference kept earlier is used; the overlay may
        // either have left the parent or be inactive.
        Assert.False(overlay.transform.parent == play.parent && overlay.activeInHierarchy);
        Assert.Equal((false, true, true), (unit.wallHack, SpreadShown, _camera.viewModelRenderer.enabled));
        _arena.Battle.Step();
        _arena.Use(unit);
        Assert.True(zoom.isInUse);
        Assert.Equal(["Special Reveal invisible units"],
            zoom.GetMenuDescription(null).Select(r => r.name + " " + r.description));
    }

    [Fact]
    public void AUnitTheLocalHumanDoesNotSteerTogglesWithoutTouchingTheViewAndRestoreStateClearsIt()
    {
        var (unit, zoom) = Zoomer(human: false);
        // The use counts, as isInUse shows, but the camera, the overlay, the wall hack and the
        // spread must stay as they were.
        _arena.Use(unit);
        Assert.True(zoom.isInUse);
        Assert.Equal(ZoomAbility.ViewPreset, _camera.currentPreset!.name);
        Assert.Null(zoom.instantiatedUI);
        Assert.False(unit.wallHack);
        Assert.True(SpreadShown);
        _arena.A.On(() => zoom.RestoreState());
        Assert.False(zoom.isInUse);
    }

    [Fact]
    public void TakingOverAZoomedUnitShowsTheSpreadAgain()
    {
        var (unit, zoom) = Zoomer();
        _arena.Use(unit);
        Assert.False(SpreadShown);

        // Clearing the flag alone would leave the reticle spread hidden by the zoom, so
        // RestoreState has to show it again too.
        _arena.A.On(() => zoom.RestoreState());

        Assert.Equal((false, true), (zoom.isInUse, SpreadShown));
    }

    [Fact]
    public void LettingGoSwitchesTheZoomOffAndTheNextTakeOverClearsIt()
    {
        var (unit, zoom) = Zoomer();
        _arena.Use(unit);
        _arena.A.On(() => zoom.PlayerDesincarnate());
        // Letting go puts the view, the overlay and the wall hack back but leaves isInUse true;
        // the RestoreState call below is what clears it.
        Assert.Equal((true, ZoomAbility.ViewPreset), (zoom.isInUse, _camera.currentPreset!.name));
        Assert.Null(zoom.instantiatedUI);
        Assert.Equal((false, true, true),
            (unit.wallHack, SpreadShown, _camera.viewModelRenderer!.enabled));
        _arena.A.On(() => zoom.RestoreState());
        Assert.False(zoom.isInUse);
    }

    /// <summary>
    /// The AI asks only when the zoom differs from what the mode wants: not zoomed while engaging
    /// or observing, or zoomed in another mode. Zoomed while engaging already fits, so nothing is
    /// asked.
    /// </summary>
    [Theory]
    [InlineData(false, AI_MODE.ENGAGE_TARGET, true)]
    [InlineData(false, AI_MODE.OBSERVE_AND_ENGAGE, true)]
    [InlineData(false, AI_MODE.ATTACK, false)]
    [InlineData(true, AI_MODE.ATTACK, true)]
    [InlineData(true, AI_MODE.ENGAGE_TARGET, false)]
    public void TheAIZoomsWhileEngagingAndZoomsOutOtherwise(bool zoomed, AI_MODE mode, bool asks)
    {
        var (unit, zoom) = Zoomer(human: false);
        var controller = new ModeController { mode = mode };
        _arena.A.On(() =>
        {
            unit.controller = controller;
            // Set directly and not through Use, so the starting state involves no camera or HUD
            // work.
            zoom.isInUse = zoomed;
            zoom.CheckIfAIShouldUse();
        });
        // A player unit the local human does not steer never asks; the local human's, driven by the AI, does.
        Assert.False(controller.useAbility);
        // The same controller serves both checks. Its useAbility was just found false, so a true
        // value below can only come from this second check.
        _arena.A.On(() =>
        {
            unit.isControlledByLocalHuman = true;
            zoom.CheckIfAIShouldUse();
        });
        Assert.Equal(asks, controller.useAbility);
    }
}
