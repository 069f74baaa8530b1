using Vexel;
using Vexel.Tests.Support;
using Zarn.Battle;

namespace Zarn.Tests.battle.flow.ai;

/// <summary>The stuck warning's text: the vector's own wording, built again only when name or place change.
/// </summary>
public sealed class StuckWarningTextTests
{
    public static TheoryData<string, Vector3> Places => new()
    {
        { "BLUE Rifle", new Vector3(-9.894f, 0.04f, 13.835f) },
        { "RED Launcher", new Vector3(-0.001f, 0f, 1234567.9f) },
        { string.Empty, new Vector3(0.005f, -0.005f, float.NaN) },
        { new string('n', 300), new Vector3(1f, 2f, 3f) },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void TheTextIsTheNameAndThePlaceAsTheVectorWritesIt(string name, Vector3 at)
    {
        Assert.Equal(name + " is STUCK at " + at, new StuckWarningText().For(name, at));
    }

    [Fact]
    public void TheSameNameAndWrittenPlaceGiveTheSameTextWithoutBuildingIt()
    {
        var text = new StuckWarningText();
        string first = text.For("BLUE Rifle", new Vector3(8.711f, 0.02f, 14.53f));

        // Another place that writes the same at two decimals.
        Assert.Same(first, text.For("BLUE Rifle", new Vector3(8.709f, 0.021f, 14.528f)));
        Assert.Equal(0, Allocations.Least(() => text.For("BLUE Rifle", new Vector3(8.71f, 0.02f, 14.53f))));
    }

    [Fact]
    public void AMovedUnitOrARenamedOneGetsItsNewText()
    {
        var text = new StuckWarningText();
        text.For("BLUE Rifle", new Vector3(1f, 0f, 2f));

        Assert.Equal("BLUE Rifle is STUCK at (1.01, 0.00, 2.00)", text.For("BLUE Rifle", new Vector3(1.01f, 0f, 2f)));
        Assert.Equal("RED Rifle is STUCK at (1.01, 0.00, 2.00)", text.For("RED Rifle", new Vector3(1.01f, 0f, 2f)));
    }
}
