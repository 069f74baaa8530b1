using Framework.Data;
using QuorData;
using Zarn.App;
using Zarn.Battle.Content;

namespace Zarn.Tests.app;

/// <summary>The background's floor leaves out exactly the arena's ground, whatever the layout lays down.</summary>
public sealed class ArenaBackgroundTests
{
    private static ArenaPieceData Piece(string kind, float x, float z, float width, float length) => new()
    {
        kind = kind, at = new Vector3Data { X = x, Z = z }, size = new Vector3Data { X = width, Y = 1, Z = length },
    };

    [Fact]
    public void TheShippedArenasGroundIsFortyByEighty()
    {
        Assert.Equal((20f, 40f), ArenaBackgroundScenes.GroundExtent(ArenaLayouts.Get(ArenaBuilder.SceneName)));
    }

    [Theory]
    // One slab on the blue half reaches as far on the red half, turned half a turn.
    [InlineData(0f, -20f, 40f, 40f, 20f, 40f)]
    [InlineData(5f, -10f, 10f, 10f, 10f, 15f)]
    // A ground wider than the floor is held to the floor's own size.
    [InlineData(0f, 0f, 500f, 20f, 60f, 10f)]
    public void TheExtentCoversEveryGroundPieceOnBothHalves(float x, float z, float width, float length,
        float halfWidth, float halfLength)
    {
        var layout = new ArenaLayoutData
        {
            graphics = [Piece("ground", x, z, width, length), Piece("shape", 50f, 50f, 10f, 10f)],
        };
        Assert.Equal((halfWidth, halfLength), ArenaBackgroundScenes.GroundExtent(layout));
    }
}
