using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;
using Zarn.Battle.Presentation;

namespace Zarn.Tests.battle.presentation.hud.markers;

/// <summary>The own unit's triangle on the mini-map of the first arena turned for the local side, read as drawn: the
/// triangle's tip (from its shape) through the dot's turn, against the dot of a unit standing straight ahead.</summary>
public sealed class MiniMapHeadingTests
{
    [Theory]
    [InlineData(TEAM_SIDE.BLUE, 0f)]
    [InlineData(TEAM_SIDE.BLUE, 90f)]
    [InlineData(TEAM_SIDE.BLUE, 200f)]
    [InlineData(TEAM_SIDE.RED, 180f)]
    [InlineData(TEAM_SIDE.RED, 300f)]
    public void TheOwnTrianglePointsAtWhatStandsAheadOfTheUnit(TEAM_SIDE side, float yaw)
    {
        using var world = new MarkerWorld(side);
        HUDManager hud = world.Hud;
        // The first arena: off its axes the triangle agrees with the dots only where the map has the arena's shape.
        ArenaBuilder.Build();
        world.Step(3);
        hud.CustomizeUIForSide(side);
        Player mine = world.AddPlayer(side, new Vector3(-10f, 0f, -30f));
        mine.isControlledByLocalHuman = true;
        mine.transform.localEulerAngles = new Vector3(0f, yaw, 0f);
        Unit ahead = world.AddOther(side.Opposite(), mine.transform.position + mine.transform.forward * 20f);
        hud.AddUnit(mine);
        hud.AddUnit(ahead);

        hud.MiniMapTick();

        Transform dot = mine.unitInfos!.dot!.transform;
        Vector3 tip = dot.TransformDirection(TipOfShape());
        Vector3 toAhead = ahead.unitInfos!.dot!.transform.position - dot.position;
        float angle = Vector2.Angle(new Vector2(tip.x, tip.y), new Vector2(toAhead.x, toAhead.y));
        Assert.True(angle < 3f, $"the triangle points {angle:0}° away from the unit ahead");
    }

    // The wide base pulls the shape's centroid off the sprite's middle: the tip lies the other way.
    private static Vector3 TipOfShape()
    {
        Vector2 sum = Vector2.zero;
        int filled = 0;
        const int n = 64;
        for (int i = 0; i < n; i++)
        {
            for (int j = 0; j < n; j++)
            {
                float x = (i + 0.5f) / n * 2f - 1f, y = (j + 0.5f) / n * 2f - 1f;
                if (!HudLayout.PlayerDotShape(x, y)) continue;
                sum += new Vector2(x, y);
                filled++;
            }
        }
        Vector2 centroid = sum / filled;
        return new Vector3(-centroid.x, -centroid.y, 0f).normalized;
    }
}
