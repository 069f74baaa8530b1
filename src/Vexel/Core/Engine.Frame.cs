namespace Vexel;

public sealed partial class Engine
{
    private const double FixedStepTolerance = 1e-7;
    private double _fixedAccumulator;

    /// <summary>Raised inside each fixed step after the FixedUpdate calls: where physics integrates.</summary>
    public event Action? FixedStepSimulating;

    /// <summary>Raised at the very end of each frame, after destroys and scene changes.</summary>
    public event Action? FrameEnded;

    /// <summary>
    /// Runs one frame of deltaSeconds real time: input (then the interface's pointer pass), fixed steps on the
    /// accumulator, Update, step routines and tweens, LateUpdate, draw, visibility notices, audio, end of frame (end-of-frame waits,
    /// deferred destroys, scene changes). The clock hears of the frame's delta first (a headless engine's
    /// <see cref="ManualClock"/> advances by it). Negative deltas are refused.
    /// </summary>
    public void Step(float deltaSeconds)
    {
        AssertMainThread();
        if (State != EngineState.Running) throw new InvalidOperationException($"The engine is {State}.");
        if (deltaSeconds < 0f || float.IsNaN(deltaSeconds)) throw new ArgumentOutOfRangeException(nameof(deltaSeconds));
        _current = this;
        Clock.FrameStepped(deltaSeconds);
        BeginFrame(deltaSeconds);
        Input.BeginFrame();
        Interface.ProcessPointer();
        Dispatch.RunPendingStarts();
        RunFixedSteps();
        Dispatch.Updates.Run(this);
        Routines.RunFramePhase();
        Tweens.Update();
        Dispatch.LateUpdates.Run(this);
        Draw();
        Visibility.Notify(this);
        AudioBackend.Update();
        Routines.RunEndOfFrame();
        Destroyer.Flush();
        Scenes.ApplyPending();
        FrameEnded?.Invoke();
    }

    /// <summary>Runs frames, each of deltaSeconds.</summary>
    public void Step(int frames, float deltaSeconds)
    {
        for (int i = 0; i < frames; i++) Step(deltaSeconds);
    }

    private void BeginFrame(float deltaSeconds)
    {
        FrameTiming timing = Timing;
        timing.frameCount++;
        timing.unscaledDeltaTime = deltaSeconds;
        timing.UnscaledTimeSeconds += deltaSeconds;
        float scaled = MathF.Min(deltaSeconds, timing.maximumDeltaTime) * timing.timeScale;
        timing.FrameDelta = scaled;
        timing.TimeSeconds += scaled;
        _fixedAccumulator += scaled;
    }

    private void RunFixedSteps()
    {
        FrameTiming timing = Timing;
        double step = timing.fixedDeltaTime;
        int steps = 0;
        while (_fixedAccumulator + FixedStepTolerance >= step)
        {
            if (steps == Settings.MaxFixedStepsPerFrame)
            {
                // Too far behind: drop the backlog so one slow frame can't snowball into many.
                _fixedAccumulator = 0;
                break;
            }
            _fixedAccumulator -= step;
            timing.FixedTimeSeconds += step;
            timing.InFixedStep = true;
            try
            {
                Dispatch.FixedUpdates.Run(this);
                FixedStepSimulating?.Invoke();
                StepPhysics();
            }
            finally
            {
                timing.InFixedStep = false;
            }
            Routines.RunAfterFixedStep();
            steps++;
        }
        if (_fixedAccumulator < 0) _fixedAccumulator = 0;
    }
}
