/*
 * Checks how a map icon shows its unit's health and life, and what a click on it does. The
 * constructor assembles the icon by hand under the HUD's icon container and binds it to a RED unit
 * with 60 health. The tests change that unit, call the icon directly and step the shared world
 * where time has to pass.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Presentation;

namespace Zarn.Tests.battle.presentation.hud.markers;

public sealed class PlayerIconTests : IDisposable
{
    private readonly MarkerWorld _world = new();
    private readonly PlayerIcon _icon;
    private readonly Player _unit;

    public PlayerIconTests()
    {
        Transform container = _world.Hud.mapIconContainer!.transform;
        var body = new GameObject("PlayerIcon");
        body.transform.SetParent(container, false);
        _icon = body.AddComponent<PlayerIcon>();
        _icon.icon = HudLayout.NewMiniMapDot(_world.Hud, body.transform);
        _icon.bar = HudLayout.NewHPBar(_world.Hud, body.transform);
        _unit = _world.AddPlayer(TEAM_SIDE.RED, Vector3.zero, 60f, 80f);
        _icon.boundPlayer = _unit;
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ADeadUnitsIconFadesToAFifthAndALivingOneShowsAtOnce()
    {
        _icon.UpdateHP();
        Assert.Equal(("60", 1f), (_icon.bar!.HPText!.text, _icon.icon!.alpha));

        _unit.alive = false;
        _icon.UpdateHP();
        // Six frames are 0.1 s, which lands inside the fade; eight more bring it to about 0.23 s,
        // when the end value is reached.
        _world.Step(6, 1f / 60f);
        Assert.InRange(_icon.icon.alpha, 0.21f, 0.99f);
        _world.Step(8, 1f / 60f);
        Assert.Equal(PlayerIcon.DeadAlpha, _icon.icon.alpha, 3);

        _unit.alive = true;
        // No step follows, so full opacity has to come from this call alone.
        _icon.Reset();
        Assert.Equal(1f, _icon.icon.alpha);
    }

    [Fact]
    public void AClickTakesControlOfALivingUnitWhateverItsSide()
    {
        _world.Start(GAMEVIEW.MAP_VIEW);
        _icon.OnClick();
        Assert.Equal(_unit, _world.Manager.controlledPlayer);
    }
}
