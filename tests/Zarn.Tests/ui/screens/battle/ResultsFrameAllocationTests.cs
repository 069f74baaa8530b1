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

        // A steady frame makes nothing, so a whole cycle allocates nothing. The runtime's own first-time work (a
        // method compiled again in the background, a type's cache filled) can fall into one cycle on a busy machine:
        // a cycle that comes out clean settles it, and a frame that does allocate fails every cycle.
        long allocated = -1;
        for (int attempt = 0; attempt < 3 && allocated != 0; attempt++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < cycle; frame++)
            {
                scene.Frame();
                for (int n = 0; n < labels.Length; n++) shown[n, frame] = labels[n].Text;
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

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
