using BenchmarkDotNet.Attributes;
using Vexel;
using Zarn.Battle.Presentation.Photo;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.photo;

namespace Zarn.Bench.Photo;

/// <summary>
/// One 60 Hz frame of photo mode playing a take of 600 frames (a minute, a frame every 100 ms) over a headless
/// arena: with the shipped photo-mode window open (the direction stick's per-frame call flying the camera, the rig's
/// step, the cursor moved to the played moment every frame), beside the same rig playing the same take with no
/// window. The take starts again when it ends. Target: under 50 µs added per frame by the window, and 0 B
/// allocated per frame in steady state.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhotoModeFrameBench
{
    private ShippedContent _content = null!;
    private PhotoScreensWorld _world = null!;
    private PhotoModeRig _rig = null!;

    [GlobalSetup(Target = nameof(WindowFrame))]
    public void SetupWindow() => Setup(window: true);

    [GlobalSetup(Target = nameof(RigFrame))]
    public void SetupRig() => Setup(window: false);

    [GlobalCleanup]
    public void Cleanup()
    {
        _world.Dispose();
        _content.Dispose();
    }

    [Benchmark]
    public void WindowFrame() => Frame();

    [Benchmark(Baseline = true)]
    public void RigFrame() => Frame();

    private void Frame()
    {
        if (!_rig.isPlaying) _rig.PlaySequence(0);
        _world.Battle.Step(1, 1f / 60f);
    }

    private void Setup(bool window)
    {
        _content = new ShippedContent();
        _world = new PhotoScreensWorld(_content);
        // As the game's start-up sets them: finished tweens are reused.
        _world.Battle.Engine.Tweens.Init(recycleAllByDefault: true, useSafeMode: true,
            Vexel.Tweening.TweenLogBehaviour.ErrorsOnly);
        if (window)
        {
            _rig = _world.Open();
        }
        else
        {
            _rig = (PhotoModeRig)_world.Services.PhotoModeStage!.CreateRig();
            _rig.LoadCinematic(new Cinematic());
        }
        _rig.currentCinematic.sequences.Add(Take());
        _rig.RefreshTimeLine();
        _rig.PlaySequence(0);
        // Warm-up: more than a whole play of the take, so every call of a play was made once.
        for (int i = 0; i < 4000; i++) Frame();
        if (_world.Errors.Any()) throw new InvalidOperationException(string.Join("\n", _world.Errors));
    }

    private static RecordingSequence Take()
    {
        var take = new RecordingSequence();
        for (int i = 0; i < 600; i++)
        {
            var frame = new RecordedFrame
            {
                timeSinceStart = i * 100f, cameraPosition = new Vector3(i * 0.01f, 2f, -6f),
                cameraOrientation = new Vector3(12f, i * 0.1f, 0f), cFov = 60f,
            };
            frame.OnBeforeSerialize(take.GetLastFrame());
            take.frames.Add(frame);
        }
        return take;
    }
}
