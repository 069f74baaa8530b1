using Vexel;
using Vexel.UI;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;
using Zarn.Battle.Presentation;

namespace Zarn.Tests.battle.presentation.hud.markers;

/// <summary>The mini-map over the first arena as built, read as drawn (positions on the canvas, after the map's
/// turn for the local side): a unit standing at an objective is drawn on that objective's picture, and the local
/// side's half is at the bottom, in the local side's colour.</summary>
public sealed class MiniMapArenaTests
{
    [Theory]
    [InlineData(TEAM_SIDE.BLUE)]
    [InlineData(TEAM_SIDE.RED)]
    public void AUnitAtAnObjectiveIsDrawnOnItsPictureWithTheLocalSideBelow(TEAM_SIDE local)
    {
        using var world = new MarkerWorld(local);
        Level level = ArenaBuilder.Build();
        // The level's first frame, its flip (the bounds) and the objectives' registration with the HUD.
        world.Step(3);
        HUDManager hud = world.Hud;
        hud.CustomizeUIForSide(local);
        // Shown, as in a battle past the first practice ones: a hidden map's dots wait until it shows.
        for (Transform? shown = hud.miniMap!.transform; shown != null; shown = shown.parent)
            shown.gameObject.SetActive(true);
        var standing = new List<(ObjectiveItem Objective, Unit Unit)>();
        foreach (ObjectiveItem objective in level.blueSide!.objectives.Concat(level.redSide!.objectives))
        {
            Unit unit = world.AddOther(objective.teamSide, objective.transform.position);
            hud.AddUnit(unit);
            standing.Add((objective, unit));
        }

        hud.MiniMapTick();

        // On the canvas the map lies on, in its pixels.
        Transform canvas = hud.miniMap!.transform.parent!;
        Vector3 Drawn(Component c) => canvas.InverseTransformPoint(c.transform.position);
        float middle = Drawn(hud.miniMap).y;
        foreach ((ObjectiveItem objective, Unit unit) in standing)
        {
            string name = objective.teamSide + "_" + objective.name;
            Vector3 picture = Drawn(objective.objectiveInfos!.bunkerImage!), dot = Drawn(unit.unitInfos!.dot!);
            Assert.True((picture - dot).magnitude < 1f, $"{name}: dot at {dot}, picture at {picture}");
            Assert.True(objective.teamSide == local ? picture.y < middle : picture.y > middle,
                $"{name} at {picture}, the map's middle at {middle}");
            Assert.Equal(objective.teamSide == local ? hud.blueTeamColor : hud.redTeamColor,
                objective.objectiveInfos.bunkerImage!.color);
        }
    }
}
