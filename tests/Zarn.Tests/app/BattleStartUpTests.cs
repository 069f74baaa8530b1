/*
 * Boots a game until its start-up queue has ended, then inspects what that left behind: the battle
 * manager, its scenes and layer masks, the tween settings and the unit classes. The constructor
 * boots and Dispose ends the game; xUnit makes a new instance for each test, so tests share the
 * built content but not a running game.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Content;
using Zarn.Tests.content_build;

namespace Zarn.Tests.app;

/// <summary>Start-up brings the battle and arena scenes and the player's arena background in, then hides the arena.</summary>
public sealed class BattleStartUpTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly BootedGame _game;

    public BattleStartUpTests(ShippedContent content)
    {
        _game = new BootedGame(content.OutputRoot);
        _game.Boot();
        // Boot returns once the queue reaches CoreEnd, which is too early here, so the wait goes
        // on until the whole start-up has finished.
        _game.Host.StepUntil(() => _game.Main!.Core!.HasStartUpFinished, "the start-up queue to end");
        _game.Host.Step();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheBattleSceneAndTheFirstArenasBackgroundLoadAndStayHidden()
    {
        GameplayManager manager = Assert.IsType<GameplayManager>(GameplayManager.Instance);

        Assert.Equal("Battle", manager.gameObject.scene.name);
        Assert.Equal(GAMESTATES.LEVEL_IS_LOADED, manager.GameState);
        Assert.Equal("Arena", manager.level!.gameObject.scene.name);
        GameObject background = Assert.IsType<GameObject>(manager.background);
        Assert.Equal("Arenas/TrainingCampFloor", background.scene.name);
        // The activeSelf flag shows that the object itself was switched off, not merely hidden by
        // an inactive parent.
        Assert.False(background.activeSelf);
        Assert.False(manager.level!.gameObject.activeSelf);
        Assert.DoesNotContain(_game.Complaints, c => c.Contains("BG") || c.Contains("battle manager"));
    }

    // A unit the opponent steers fell back to the manager's bare magenta: every enemy outline is the enemy
    // side's colour, whoever steers the unit.
    [Fact]
    public void TheBattleSceneOutlinesEveryEnemyUnitInTheEnemySidesColour()
    {
        GameplayManager manager = GameplayManager.Instance!;

        Assert.Equal(manager.enemyColor, manager.enemyPlayerColor);
        // The equality above would also hold if both colours were magenta; this rules that out.
        Assert.NotEqual(Color.magenta, manager.enemyPlayerColor);
    }

    [Fact]
    public void TheBattleSceneGivesTheManagerTheBattlesLayerMasks()
    {
        GameplayManager manager = GameplayManager.Instance!;

        Assert.Equal(
            (BattleLayers.HitboxesMask, BattleLayers.GeneralHitTestMask, BattleLayers.WeaponHitTestMask),
            (manager.hitBoxesLayer, manager.generalHitTestLayer, manager.weaponHitTestLayer));
        // The masks choose what hit tests find, while this pair of layers must also be kept from
        // colliding in the physics.
        Assert.True(Physics.GetIgnoreLayerCollision(BattleLayers.Units, BattleLayers.Hitboxes));
    }

    [Fact]
    public void TheTweensAreSetUpBeforeTheGameStarts()
    {
        Vexel.Tweening.TweenManager tweens = _game.Game.Engine.Tweens;

        Assert.True(tweens.UseSafeMode && tweens.RecycleByDefault);
        Assert.Equal(Vexel.Tweening.TweenLogBehaviour.ErrorsOnly, tweens.LogBehaviour);
        Assert.Equal((100, 30), (tweens.TweenCapacity, tweens.SequenceCapacity));
    }

    [Fact]
    public void TheDataRulesSeeAClassForEveryUnitRecord()
    {
        string[] units = QuorData.UnitDataManager.Instance!.GetData()!.Select(u => u.ID!).ToArray();

        // Assert.All passes on an empty list, so the records must be shown to exist first.
        Assert.NotEmpty(units);
        Assert.All(units, id => Assert.True(GameplayManager.classes.ContainsKey(id), id));
    }

    [Fact]
    public void TheBattleScenesClassesKeepTheBodiesAndWeaponsTheContentGaveThem()
    {
        string[] units = QuorData.UnitDataManager.Instance!.GetData()!.Select(u => u.ID!).ToArray();

        // The indexer throws for a unit without a class, so a missing class fails here as well as
        // a missing body.
        Assert.All(units, id => Assert.NotNull(GameplayManager.classes[id].character));
        Assert.NotNull(GameplayManager.classes["Rifle"].weapon);
    }
}
