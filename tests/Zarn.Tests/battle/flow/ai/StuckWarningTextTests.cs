/*
 * Checks that StuckWarningText writes the same characters as joining the name, " is STUCK at " and
 * the vector's own text, and that logging them from its reused buffer allocates nothing. Write's
 * result is copied into a string before each text comparison, while the allocation test hands it
 * straight to the log.
 */
using System.Text;
using Framework.Core;
using Vexel;
using Vexel.Tests.Support;
using Zarn.Battle;

namespace Zarn.Tests.battle.flow.ai;

/// <summary>The stuck warning's text: the vector's own wording, written into a reused buffer and logged from it.
/// </summary>
public sealed class StuckWarningTextTests
{
    /// <summary>
    /// The places cover a negative that rounds towards zero, a value in the millions, NaN, an empty
    /// name and a 300-character name.
    /// </summary>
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
        Assert.Equal(name + " is STUCK at " + at, new string(new StuckWarningText().Write(name, at)));
    }

    [Fact]
    public void EachWarningIsItsOwnTextAfterALongerOne()
    {
        // One instance serves both calls, so characters left from the 300-letter name would show
        // up after the shorter text.
        var text = new StuckWarningText();
        text.Write(new string('n', 300), new Vector3(-100.5f, 0f, -2000f));

        Assert.Equal("RED Rifle is STUCK at (1.01, 0.00, 2.00)",
            new string(text.Write("RED Rifle", new Vector3(1.01f, 0f, 2f))));
    }

    [Fact]
    public void ASteadyWarningAllocatesNothingWhenOnlyACharacterSinkListens()
    {
        // The stream starts with 65536 bytes of capacity, so storing the warning does not grow it
        // while allocations are counted.
        var stream = new MemoryStream(1 << 16);
        var writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        using var engine = new Engine(new EngineSettings { Console = new StandardOutputSink(writer, writer) });
        var text = new StuckWarningText();
        float x = 0f;

        long allocated = Allocations.Least(() =>
        {
            // Emptying the stream on each run leaves just the last warning, which is why the final
            // check can use the last x.
            stream.SetLength(0);
            // A new place each time: a text made for the warning would be a new one.
            Log.Warning(text.Write("BLUE Rifle", new Vector3(x += 1f, 0.02f, 14.53f)));
        });

        Assert.Equal(0, allocated);
        Assert.Equal($"Warning: BLUE Rifle is STUCK at {new Vector3(x, 0.02f, 14.53f)}{writer.NewLine}",
            Encoding.UTF8.GetString(stream.ToArray()));
    }
}
