using QuorData;
using QuorData.Serialization;
using Vexel;
using Vexel.UI;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;

namespace Zarn.Tests.battle.content;

/// <summary>The first arena built from its layout: the mirrored halves, labels, crowns, packs and markers.</summary>
public sealed class ArenaBuilderTests : IDisposable
{
    private readonly GameHost _game = new(new EngineSettings { RandomSeed = 3 });

    public void Dispose() => _game.Dispose();

    private static Vector3 Turned(Vector3 p) => new(-p.x, p.y, -p.z);

    private static Transform Find(Side side, string name) =>
        Framework.Core.VexelHelper.FindChildRecursively(side.transform, name)!;

    [Theory]
    [InlineData("TargetA")]
    [InlineData("TargetC")]
    [InlineData("Spawn_start")]
    [InlineData("AirStrikeZone")]
    [InlineData("Body")]
    public void TheRedHalfIsTheBlueHalfTurnedHalfATurn(string item)
    {
        Level level = ArenaBuilder.Build();
        Vector3 blue = Find(level.blueSide!, item).position, red = Find(level.redSide!, item).position;
        Assert.True((Turned(blue) - red).magnitude < 1e-3f, $"{item}: blue {blue}, red {red}");
    }

    [Fact]
    public void BunkersWearARoofADoorAndASlitTheBaseAFlagInItsSidesColourAndNoneOfItBlocksOrIsHit()
    {
        Level level = ArenaBuilder.Build();
        foreach (Side side in new[] { level.blueSide!, level.redSide! })
        {
            foreach (ObjectiveItem objective in side.objectives)
            {
                Transform box = objective.transform;
                string[] expected = objective.isFinalGoal ? ["Roof", "Door", "Flag"] : ["Roof", "Door", "Slit"];
                foreach (string part in expected)
                {
                    Transform decoration = box.Find(part)!;
                    Assert.True(decoration, $"{box.name} has no {part}");
                    Assert.Null(decoration.GetComponent<Collider>());
                }
            }
            ObjectiveItem goal = side.objectives.Single(o => o.isFinalGoal);
            Assert.Same(goal.GetComponent<MeshRenderer>()!.sharedMaterial,
                goal.transform.Find("Flag")!.GetComponent<MeshRenderer>()!.sharedMaterial);
        }
        Assert.NotEqual(Flag(level.blueSide!).DrawColour, Flag(level.redSide!).DrawColour);
    }

    private static MeshRenderer Flag(Side side) =>
        side.objectives.Single(o => o.isFinalGoal).transform.Find("Flag")!.GetComponent<MeshRenderer>()!;

    [Fact]
    public void EachObjectiveCarriesItsHitPointsLabelAndTheFinalGoalsACrownSprite()
    {
        Level level = ArenaBuilder.Build();
        _game.Step();
        ObjectiveItem target = level.blueSide!.objectives[0];
        target.SetHPForLevel(1);
        Assert.Equal("270", target.lifeText!.text);
        Assert.True(target.lifeText.transform.position.y > 2f);
        Assert.Equal(2, level.allCrowns.Count);
        Assert.All(level.allCrowns, c => Assert.Equal("Base", c.transform.parent!.name));
        Assert.All(new[] { level.blueSide, level.redSide! }.SelectMany(s => s.objectives),
            o => Assert.False(o.alternateObject!.activeSelf));
    }

    [Fact]
    public void AFallenObjectiveLeavesItsRuinsWhereItsBuildingStood()
    {
        Level level = ArenaBuilder.Build();
        _game.Step();
        ObjectiveItem target = level.redSide!.objectives[1];
        Vector3 building = target.parentObject!.transform.position;

        target.Die(null);

        Assert.False(target.parentObject.activeInHierarchy);
        Assert.True(target.alternateObject!.activeInHierarchy);
        Assert.True((target.alternateObject.transform.position - building).magnitude < 1f);
    }

    [Fact]
    public void TheHealthPacksStandOnTheirSceneViewsShownWithTheirCirclesHidden()
    {
        ArenaLayoutData layout = ArenaLayouts.Get(ArenaBuilder.SceneName);
        ArenaBuilder.Build();
        _game.Step();
        var packs = EngineObject.FindObjectsOfType<CollectibleItem>().OrderBy(p => p.sceneViewId).ToList();

        Assert.Equal(layout.healthPacks!.Select(p => (p.viewId, p.value, p.respawnTime)),
            packs.Select(p => (p.sceneViewId, p.value, p.respawnTime)));
        Assert.All(packs, p => Assert.True(p.toDeactivate[0].activeSelf && !p.hpCanvas!.activeSelf && p.netView));
        Assert.All(packs, p => Assert.Equal(CanvasFillMethod.Radial360, p.regenCircle!.fillMethod));
        Assert.All(packs, p => Assert.NotNull(p.regenCircle!.sprite));
    }

    [Fact]
    public void TheMarkersFindEveryCoverCampAndSpawnPointOfTheirHalf()
    {
        Level level = ArenaBuilder.Build();
        Side blue = level.blueSide!;
        List<Transform> covers = blue.GetComponent<DrawCoverChild>()!.Marked();
        Assert.Equal(3 + 2 * Level.AreaNames.Length, covers.Count);
        Assert.All(covers, c => Assert.Contains(c.name, new[] { "Cover", "Camp" }));
        Assert.Equal(3, blue.GetComponent<DrawSpawnPoints>()!.Marked().Count(p => p.name == "Spawn_start"));
        Assert.Equal(new Color(1f, 0.3f, 1f, 1f), blue.GetComponent<DrawCoverChild>()!.purple);
    }

    [Theory]
    [InlineData(TEAM_SIDE.RED)]
    [InlineData(TEAM_SIDE.BLUE)]
    public void TheLocalSidesUnitsWalkTheirOwnBaseAndNotTheOtherOnceTheSceneryTurnsForTheLocalSide(TEAM_SIDE local)
    {
        Level level = ArenaBuilder.Build();
        // The scenery goes into its container one frame after the start.
        _game.Step(frames: 2);
        level.SwitchSide(TEAM_SIDE.RED);
        level.SwitchSide(local);

        Vector3 own = Find(level.GetSide(local), "Spawn_start").position;
        Vector3 other = Find(level.GetSide(local.Opposite()), "Spawn_start").position;
        // The local side's units walk with the blue mask, the other side's with the red one.
        Assert.Equal((true, false), (Walkable(own, BattleLayers.BlueAreaMask), Walkable(own, BattleLayers.RedAreaMask)));
        Assert.Equal((false, true),
            (Walkable(other, BattleLayers.BlueAreaMask), Walkable(other, BattleLayers.RedAreaMask)));
    }

    private static bool Walkable(Vector3 at, int mask)
    {
        NavGrid grid = NavMesh.data!;
        (int x, int z) = grid.CellOf(at);
        return grid.IsWalkable(x, z, mask);
    }

    [Fact]
    public void AWorldWhoseContentHoldsTheLayoutsFileBuildsFromIt()
    {
        ArenaLayoutData shipped = ArenaLayouts.Get(ArenaBuilder.SceneName);
        var loaded = ArenaLayouts.Parse(File.OpenRead(Path.Combine(content_build.ShippedContent.FindRepositoryRoot(),
            "content", "src", "battle", "ArenaLayoutData.json")))[0];
        loaded.sea!.at = new Framework.Data.Vector3Data { X = 0f, Y = -33f, Z = 0f };
        string folder = Directory.CreateTempSubdirectory("zarn-arena-").FullName;
        try
        {
            string file = Path.Combine(folder, ArenaLayouts.FileName);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using (var stream = File.Create(file))
            {
                new ProtobufSerializer().Serialize(stream, new List<ArenaLayoutData> { loaded });
            }
            using var game = new GameHost(new EngineSettings
            {
                RandomSeed = 3, Application = new ApplicationSettings { StreamingAssetsPath = folder },
            });

            Level level = ArenaBuilder.Build();
            game.Step();

            Assert.Equal((-33f, -10f), (level.seaLevel, shipped.sea!.at!.Y));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
