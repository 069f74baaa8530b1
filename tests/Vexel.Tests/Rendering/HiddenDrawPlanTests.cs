using Vexel;

namespace Vexel.Tests.Rendering;

public sealed class HiddenDrawPlanTests
{
    // A frame as letters: K keep, D draw, C opaque cover of the whole screen, B screen pass that clears its depth,
    // b screen pass that keeps it, T pass into a render texture, E pass end, S clip, s clip end. The answer says for
    // each step whether it runs (1) or is left out (0).
    [Theory]
    [InlineData("K D D C D", "1 0 0 1 1")]
    [InlineData("K B D E C D", "1 0 0 0 1 1")]
    [InlineData("K D B D E C b D E", "1 0 1 1 1 1 1 1 1")]
    [InlineData("T D E D C", "1 1 1 0 1")]
    [InlineData("B D E C T D E", "0 0 0 1 1 1 1")]
    [InlineData("D C D C", "0 0 0 1")]
    [InlineData("B K D E C", "0 1 0 0 1")]
    [InlineData("S D s C", "1 0 1 1")]
    [InlineData("K B D E D", "1 1 1 1 1")]
    public void ScreenDrawsUnderTheLastCoverAreLeftOutAndEverythingElseRuns(string frame, string runs) =>
        Assert.Equal(runs, Plan(frame));

    [Theory]
    // A cover inside a clip or a pass paints only part of the screen, or another surface.
    [InlineData("D S C s D", "1 1 1 1 1")]
    [InlineData("D B C E", "1 1 1 1")]
    // A pass begun inside a clip, or holding another pass (which may draw into a target), keeps its order.
    [InlineData("S B D E s C", "1 1 1 1 1 1")]
    [InlineData("B T D E E C", "1 1 1 1 1 1")]
    public void ACoverOnlyCountsOnTheWholeScreenAndOnlyHidesWhatEndsUnderIt(string frame, string runs) =>
        Assert.Equal(runs, Plan(frame));

    private static string Plan(string frame)
    {
        FrameStep[] steps = frame.Split(' ').Select(Step).ToArray();
        var runs = new bool[steps.Length];
        HiddenDrawPlan.Plan(steps, runs);
        return string.Join(' ', runs.Select(run => run ? "1" : "0"));
    }

    private static FrameStep Step(string letter) => letter switch
    {
        "K" => new(FrameStepKind.Keep),
        "D" => new(FrameStepKind.Draw),
        "C" => new(FrameStepKind.Draw, CoversScreen: true),
        "B" => new(FrameStepKind.CameraBegin, ClearsDepth: true),
        "b" => new(FrameStepKind.CameraBegin),
        "T" => new(FrameStepKind.CameraBegin, IntoTarget: true),
        "E" => new(FrameStepKind.CameraEnd),
        "S" => new(FrameStepKind.ScissorBegin),
        "s" => new(FrameStepKind.ScissorEnd),
        _ => throw new ArgumentException(letter),
    };
}
