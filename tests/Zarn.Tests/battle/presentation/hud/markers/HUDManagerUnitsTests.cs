using QuorData;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Presentation;
using static Zarn.Battle.Presentation.HPBar.BARSTATE;

namespace Zarn.Tests.battle.presentation.hud.markers;

public sealed class HUDManagerUnitsTests : IDisposable
{
    private readonly MarkerWorld _world = new();

    private HUDManager Hud => _world.Hud;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void APlayerUnitGetsADotABarAndAMapIconAndAnyOtherUnitNoIcon()
    {
        Player player = _world.AddPlayer(TEAM_SIDE.RED, Vector3.zero);
        Unit other = _world.AddOther(TEAM_SIDE.RED, Vector3.zero);
        Hud.AddUnit(player);
        Hud.AddUnit(other);

        Assert.Equal([player.unitInfos, other.unitInfos], Hud.playerInfos);
        UnitInfos entry = player.unitInfos!;
        Assert.Equal((Hud.miniMap!.transform, Hud.playerHPBarsContainer!.transform, Hud.mapIconContainer!.transform),
            (entry.dot!.transform.parent, entry.hpBar3D!.transform.parent, entry.mapIcon!.transform.parent));
        Assert.Equal((player, HIDDEN, Hud.redTeamColor), (entry.mapIcon.boundPlayer, entry.hpBar3D.barState,
            entry.hpBar3D.Bar!.color));
        Assert.Null(other.unitInfos!.mapIcon);
    }

    [Fact]
    public void RemovingAUnitDestroysItsMarkersAndKeepsTheOthers()
    {
        Player first = _world.AddPlayer(TEAM_SIDE.BLUE, Vector3.zero), second = _world.AddPlayer(TEAM_SIDE.BLUE,
            Vector3.zero);
        Hud.AddUnit(first);
        Hud.AddUnit(second);
        UnitInfos gone = first.unitInfos!;

        Hud.RemoveUnit(first);
        _world.Step();

        Assert.Equal([second.unitInfos], Hud.playerInfos);
        Assert.False(gone.dot || gone.hpBar3D || gone.mapIcon);
        Assert.True(second.unitInfos!.dot && second.unitInfos.mapIcon);
    }

    [Theory]
    [InlineData(TEAM_SIDE.BLUE, true)]
    [InlineData(TEAM_SIDE.RED, false)]
    public void ADyingPlayerUnitsIconWaitsInItsSidesDeadRowForItsRespawnDelay(TEAM_SIDE side, bool blueRow)
    {
        var gameplay = new GameplayDataManager();
        GameDataBroker.Instance.RegisterManager(gameplay);
        gameplay.UpdateData(new List<GameplayData> { new() { ID = "Main", respawnBaseDelay = 6f } });
        Player unit = _world.AddPlayer(side, Vector3.zero);
        unit.model!.data.respawnDelayOffset = 2f;
        Hud.AddUnit(unit);

        unit.unitInfos!.Die();

        MapIcon icon = unit.unitInfos.mapIcon!;
        Transform row = (blueRow ? Hud.deadIconBlueContainer : Hud.deadIconRedContainer)!.transform;
        Assert.Equal((row, true, 8f), (icon.transform.parent, icon.isRespawning, icon.respawnDuration));
        unit.unitInfos.Reset();
        Assert.Equal((Hud.mapIconContainer!.transform, false), (icon.transform.parent, icon.isRespawning));
    }

    [Theory]
    [InlineData(HIDDEN, HIDDEN)]
    [InlineData(APPEAR, DISAPPEAR)]
    [InlineData(DISPLAYED, DISAPPEAR)]
    public void ADeathFadesOutABarThatIsNotHidden(HPBar.BARSTATE before, HPBar.BARSTATE after)
    {
        Unit unit = _world.AddOther(TEAM_SIDE.RED, Vector3.zero);
        Hud.AddUnit(unit);
        HPBar bar = unit.unitInfos!.hpBar3D!;
        if (before != HIDDEN) bar.barState = APPEAR;
        if (before == DISPLAYED) bar.barState = DISPLAYED;

        unit.unitInfos.Die();

        Assert.Equal(after, bar.barState);
    }
}
