/*
 * Checks a level that arrives through scene loading: the tables of named items, the regrouping of
 * scenery one frame later, and the swap of materials and rotations between the sides. The
 * constructor creates the manager, registers and loads the arena scene, and steps until the
 * manager reports the level as loaded. Tests that need the regrouped scenery must step once more,
 * as the flip has not happened at that point. The expected keys are built by Names and serve both
 * the exact comparison and the theories that look at each key.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Content;

namespace Zarn.Tests.battle.flow;

/// <summary>The first arena loaded as a scene: its item tables, flip, side switching and spawn points.</summary>
public sealed class LevelTests : IDisposable
{
    private readonly GameHost _game = new(new EngineSettings { RandomSeed = 5 });
    private readonly GameplayManager _manager;
    private readonly Level _level;

    public LevelTests()
    {
        // The manager exists before the scene is loaded, so it is there to receive the level when
        // the scene announces it.
        _manager = new GameObject("Gameplay").AddComponent<GameplayManager>();
        ArenaBuilder.Register();
        SceneManager.LoadScene(ArenaBuilder.SceneName, LoadSceneMode.Additive);
        // Stops at the frame that brings the state, so no extra frame runs the flip early. The
        // limit of 3 lets a failed load end in a failing test instead of an endless loop.
        for (int i = 0; i < 3 && _manager.GameState != GAMESTATES.LEVEL_IS_LOADED; i++) _game.Step();
        _level = _manager.level!;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The empty suffix stands for the side itself, giving BlueSide, BlueSide_TargetA and so on: 4
    /// names for each of 2 sides, 8 keys.
    /// </summary>
    private static readonly string[] QuickAccess = Names(["", "_TargetA", "_TargetB", "_TargetC"]);

    /// <summary>
    /// Each area gives a cover and a camp group for each side, and the prepended suffix adds the
    /// side's general cover group, such as BlueSide_Cover.
    /// </summary>
    private static readonly string[] ItemGroups = Names(Level.AreaNames
        .SelectMany(a => new[] { "_" + a + "_Cover", "_" + a + "_Camp" }).Prepend("_Cover").ToArray());

    public static TheoryData<string> QuickAccessNames() => new(QuickAccess);

    public static TheoryData<string> LevelItemNames() => new(ItemGroups);

    private static string[] Names(string[] suffixes) =>
        new[] { "BlueSide", "RedSide" }.SelectMany(s => suffixes.Select(x => s + x)).ToArray();

    [Fact]
    public void LoadingTheSceneAnnouncesTheLevelReadsTheSeaAndFillsExactlyTheTables()
    {
        Assert.Equal(GAMESTATES.LEVEL_IS_LOADED, _manager.GameState);
        Assert.Equal("Arena", _level.gameObject.scene.name);
        Assert.Equal(ArenaLayouts.Get(ArenaBuilder.SceneName).sea!.at!.Y, _level.seaLevel);
        // Both lists are sorted and compared whole, so an extra key fails just as a missing one
        // does, whatever order the tables hold.
        Assert.Equal(QuickAccess.Order(), _level.itemsQuickAccess.Keys.Order());
        Assert.Equal(ItemGroups.Order(), _level.levelItems.Keys.Order());
    }

    [Theory]
    [MemberData(nameof(QuickAccessNames))]
    public void EveryQuickAccessItemIsTheNamedObject(string key)
    {
        GameObject item = _level.itemsQuickAccess[key];
        // The object's own name is what follows the first underscore: BlueSide_TargetA must hold
        // TargetA, while BlueSide has no underscore and must hold an object of that very name.
        string expected = key.Contains('_') ? key[(key.IndexOf('_') + 1)..] : key;
        Assert.Equal(expected, item.name);
        if (item.GetComponent<ObjectiveItem>() is { } objective)
            Assert.Equal(key.StartsWith("Blue") ? TEAM_SIDE.BLUE : TEAM_SIDE.RED, objective.teamSide);
    }

    [Theory]
    [MemberData(nameof(LevelItemNames))]
    public void EveryItemGroupHoldsObjectsOfItsKind(string key)
    {
        List<GameObject> items = _level.levelItems[key];
        // An empty group would pass the check of all its items, so it is ruled out first.
        Assert.NotEmpty(items);
        Assert.All(items, i => Assert.Equal(key.EndsWith("_Camp") ? "Camp" : "Cover", i.name));
    }

    [Fact]
    public void OneFrameLaterTheScenerySitsInStaticContainersWithRendererListsLightsOffAndBounds()
    {
        Assert.False(_level.isFlipped);
        _game.Step();
        Assert.True(_level.isFlipped);
        Assert.Equal(_level.transform, _level.graphicsContainer!.transform.parent);
        Assert.Equal(_level.graphicsContainer!.transform, _level.blueSide!.graphics!.transform.parent);
        Assert.Equal(_level.dynamicsContainer!.transform, _level.redSide!.dynamics!.transform.parent);
        Assert.True(_level.blueSide.graphics.isStatic);
        // The three objectives, their roofs and the base's flag, which share their colour.
        Assert.Equal(7, _level.blueRends.Count);
        Assert.Equal(7, _level.redRends.Count);
        Assert.All(_level.staticLights, l => Assert.False(l.enabled));
        Assert.True(_level.bounds.size.x >= 40f && _level.bounds.size.z >= 80f);
    }

    [Fact]
    public void SwitchingToRedAndBackRestoresEveryMaterialAndRotationAndNoneChangesNothing()
    {
        // The renderer lists are read after this frame, once the flip has gathered the scenery.
        _game.Step();
        var renderers = _level.blueRends.Concat(_level.redRends).ToList();
        // The materials are copied into a list now. A lazy query would read them again at each
        // comparison and so compare the renderers with themselves.
        var before = renderers.Select(r => r.sharedMaterial).ToList();

        _level.SwitchSide(TEAM_SIDE.NONE);
        Assert.Equal(before, renderers.Select(r => r.sharedMaterial));
        _level.SwitchSide(TEAM_SIDE.RED);
        // The sides trade colours: blue's renderers get the red material of the pair and red's the
        // blue one, while the scenery and lights turn by 180 degrees.
        Assert.All(_level.blueRends, r => Assert.Equal(_level.matTuples[0].redMat, r.sharedMaterial));
        Assert.All(_level.redRends, r => Assert.Equal(_level.matTuples[0].blueMat, r.sharedMaterial));
        Assert.Equal(180f, _level.graphicsContainer!.transform.localEulerAngles.y, 2);
        Assert.Equal(180f, _level.lightContainer!.transform.localEulerAngles.y, 2);
        // NONE is tried again while the level is turned, which shows that it keeps the current
        // side and does not go back to blue.
        _level.SwitchSide(TEAM_SIDE.NONE);
        Assert.Equal(180f, _level.graphicsContainer.transform.localEulerAngles.y, 2);
        _level.SwitchSide(TEAM_SIDE.BLUE);
        Assert.Equal(before, renderers.Select(r => r.sharedMaterial));
        Assert.Equal(Quaternion.identity, _level.graphicsContainer.transform.localRotation);
        Assert.Equal(Quaternion.identity, _level.lightContainer.transform.localRotation);
    }
}
