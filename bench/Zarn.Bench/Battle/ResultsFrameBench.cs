using BenchmarkDotNet.Attributes;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.battle;

namespace Zarn.Bench.Battle;

/// <summary>
/// One frame of the shipped results window held with both cards counting their points and five debrief icons
/// counting their scores through the interface services' counter (a step of 0: one step a frame), beside the same
/// frame setting the same seven texts made with string.Format. Target: the counting frame at most the formatting
/// frame's time, and 0 B allocated per frame in steady state.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ResultsFrameBench
{
    private ShippedContent _content = null!;
    private ResultsFrameScene _scene = null!;

    [GlobalSetup(Target = nameof(CountingFrame))]
    public void SetupCounting() => Setup(counting: true);

    [GlobalSetup(Target = nameof(FormatFrame))]
    public void SetupFormatting() => Setup(counting: false);

    [GlobalCleanup]
    public void Cleanup()
    {
        _scene.Dispose();
        _content.Dispose();
    }

    [Benchmark]
    public void CountingFrame() => _scene.Frame();

    [Benchmark(Baseline = true)]
    public void FormatFrame() => _scene.FormatFrame();

    private void Setup(bool counting)
    {
        _content = new ShippedContent();
        _scene = new ResultsFrameScene(_content, counting);
        // Warm-up: two whole counts, so every text, tween and scheduled call of a count was made once.
        for (int i = 0; i < 300; i++)
        {
            if (counting) _scene.Frame();
            else _scene.FormatFrame();
        }
        if (_scene.Errors.Any()) throw new InvalidOperationException(string.Join("\n", _scene.Errors));
    }
}
