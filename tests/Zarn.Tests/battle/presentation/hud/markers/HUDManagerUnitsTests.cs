/*
 * Checks the markers HUDManager makes for a unit and what becomes of them when the unit dies,
 * resets or is removed. MarkerWorld makes units without registering them, so the tests call
 * AddUnit themselves, and that call fills unitInfos with the dot, the bar and, for a Player, the
 * map icon. Anything AddUnit reads, such as the portrait's class and the content folder, must
 * therefore be set before it. Die and Reset are then called on unitInfos directly, with no battle
 * running.
 */
using Framework.AssetManagement;
using QuorData;
using Vexel;
using Vexel.Tests.Support;
using Vexel.UI;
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

        Assert.Equal([player.unitInfos!, other.unitInfos!], Hud.playerInfos);
        UnitInfos entry = player.unitInfos!;
        // The three markers live under different parents: the dot in the mini-map, the bar with
        // the play view's bars, the icon in the map's container.
        Assert.Equal((Hud.miniMap!.transform, Hud.playerHPBarsContainer!.transform, Hud.mapIconContainer!.transform),
            (entry.dot!.transform.parent, entry.hpBar3D!.transform.parent, entry.mapIcon!.transform.parent));
        Assert.Equal((player, HIDDEN, Hud.redTeamColor), (entry.mapIcon.boundPlayer, entry.hpBar3D.barState,
            entry.hpBar3D.Bar!.color));
        // The other unit still has an entry in playerInfos, so code walking that list must expect
        // a null mapIcon.
        Assert.Null(other.unitInfos!.mapIcon);
    }

    // The fixture's portraits: "rifle" is an atlas page cut to its sprite, "plain" a picture drawn whole.
    [Theory]
    [InlineData("UI/Portrait/rifle_portrait.png", true, 0.25f, 0.5f)]
    [InlineData("UI/Portrait/plain_portrait.png", true, 0f, 1f)]
    [InlineData("UI/Portrait/nobody_portrait.png", false, 0f, 1f)]
    [InlineData("", false, 0f, 1f)]
    public void AMapIconShowsItsClassPortraitFromTheShippedContent(string portrait, bool drawn, float at, float size)
    {
        // The random name keeps parallel or repeated runs out of one another's folder, and the
        // finally block deletes it even when an assertion fails.
        string content = Path.Combine(Path.GetTempPath(), "zarn-portraits-" + Guid.NewGuid().ToString("N"));
        try
        {
            string folder = Path.Combine(content, "UI", "Portrait");
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, "rifle_portrait.png"), TestPng.Create(4, 4));
            // The sprite starts at 1, 1 and is 2 by 2 on a 4 by 4 page, which gives the expected
            // rectangle: 1/4 = 0.25 for the corner and 2/4 = 0.5 for the size.
            File.WriteAllText(Path.Combine(folder, "rifle_portrait.atlas"),
                "texture rifle_portrait.png\nsprite Portrait 1 1 2 2\n");
            File.WriteAllBytes(Path.Combine(folder, "plain_portrait.png"), TestPng.Create(4, 4));
            AssetManager.Configure(content, Path.Combine(content, "persistent"));
            AssetManager.Instantiate(AssetManager.CreateDefaultProcessors());
            Player player = _world.AddPlayer(TEAM_SIDE.BLUE, Vector3.zero);
            // The class must be in place before AddUnit, which is when the icon takes its
            // portrait.
            player.currentClass = new UnitClass("Rifle") { icon = portrait };

            Hud.AddUnit(player);

            CanvasImage picture = player.unitInfos!.mapIcon!.icon!;
            Assert.Equal(drawn, picture.sprite != null);
            Assert.Equal(new Rect(at, at, size, size), picture.uvRect);
            // Both portraits keep the full 4 by 4 picture: the atlas cut is made by uvRect alone,
            // not by cropping the image.
            if (drawn) Assert.Equal((4, 4), (picture.sprite!.width, picture.sprite.height));
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }

    [Fact]
    public void RemovingAUnitDestroysItsMarkersAndKeepsTheOthers()
    {
        Player first = _world.AddPlayer(TEAM_SIDE.BLUE, Vector3.zero), second = _world.AddPlayer(TEAM_SIDE.BLUE,
            Vector3.zero);
        Hud.AddUnit(first);
        Hud.AddUnit(second);
        // The entry is held before the removal so that its markers can still be examined
        // afterwards.
        UnitInfos gone = first.unitInfos!;

        Hud.RemoveUnit(first);
        // A frame is stepped so the destruction has taken effect before the markers are tested for
        // being gone.
        _world.Step();

        Assert.Equal([second.unitInfos!], Hud.playerInfos);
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
        // The base delay of 6 s and the unit's own offset of 2 s add up to the 8 s expected as
        // respawnDuration. Both have to be set before Die, which starts the countdown.
        gameplay.UpdateData(new List<GameplayData> { new() { ID = "Main", respawnBaseDelay = 6f } });
        Player unit = _world.AddPlayer(side, Vector3.zero);
        unit.model!.data.respawnDelayOffset = 2f;
        Hud.AddUnit(unit);

        unit.unitInfos!.Die();

        MapIcon icon = unit.unitInfos.mapIcon!;
        Transform row = (blueRow ? Hud.deadIconBlueContainer : Hud.deadIconRedContainer)!.transform;
        Assert.Equal((row, true, 8f), (icon.transform.parent, icon.isRespawning, icon.respawnDuration));
        // Reset undoes both effects of the death: the icon goes back to the map's container and
        // stops respawning.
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
        // A new bar is already HIDDEN, so that case sets nothing. DISPLAYED is reached by way of
        // APPEAR, following the bar's states in order.
        if (before != HIDDEN) bar.barState = APPEAR;
        if (before == DISPLAYED) bar.barState = DISPLAYED;

        // A hidden bar must stay hidden, as sending it to DISAPPEAR would start a fade on a bar
        // that was not showing.
        unit.unitInfos.Die();

        Assert.Equal(after, bar.barState);
    }
}
