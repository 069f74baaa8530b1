using QuorWin;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.battle;

/// <summary>The results window's frames, counting seven numbers, make no garbage once every text was made.</summary>
public sealed class ResultsFrameAllocationTests : IClassFixture<ShippedContent>
{
    private readonly ShippedContent _content;

    public ResultsFrameAllocationTests(ShippedContent content) => _content = content;

    [Fact]
    public void ACountingResultsFrameAllocatesNothingAfterWarmUp()
    {
        using var scene = new ResultsFrameScene(_content, counting: true);
        int cycle = (int)(ResultsFrameScene.CountSeconds / ResultsFrameScene.FrameSeconds);
        // Two whole cycles: every number text, tween and scheduled call of a cycle exists once.
        for (int i = 0; i < 2 * cycle + 10; i++) scene.Frame();
        QRWLabel[] labels = scene.Labels.ToArray();
        // Filled in place while measuring, so the watching itself allocates nothing.
        var shown = new string?[labels.Length, cycle];

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < cycle; frame++)
        {
            scene.Frame();
            for (int n = 0; n < labels.Length; n++) shown[n, frame] = labels[n].Text;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Each label went through its count meanwhile: most frames showed a number of their own.
        for (int n = 0; n < labels.Length; n++)
        {
            int texts = Enumerable.Range(0, cycle).Select(frame => shown[n, frame]).Distinct().Count();
            Assert.True(texts > cycle / 2, labels[n].Id + ": " + texts + " texts");
        }
        Assert.Empty(scene.Errors);
    }
}
