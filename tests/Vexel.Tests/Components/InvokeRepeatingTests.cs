using Vexel.Tests.Support;

namespace Vexel.Tests.Components;

/// <summary>The repeating call by name: when it calls on game time, and what ends it.</summary>
public sealed class InvokeRepeatingTests : EngineTestBase
{
    // Frames up to a second long are taken whole, so a test's frames are exactly the steps it makes.
    public InvokeRepeatingTests()
        : base(new EngineSettings { MaximumDeltaTime = 1f })
    {
    }

    private sealed class Ticker : Behaviour
    {
        public List<double> Calls { get; } = new();

        public bool Throws { get; set; }

        // Private on purpose: the call is made by name, whatever the method's visibility.
        private void Tick()
        {
            Calls.Add(Math.Round(Time.FrameTime, 3));
            if (Throws) throw new InvalidOperationException("tick failed");
        }
    }

    private Ticker NewTicker()
    {
        var ticker = new GameObject("T").AddComponent<Ticker>();
        Engine.Step(0f);
        return ticker;
    }

    // The engine is new for each test, and so is its console: the listener goes with it.
    private static List<string> ListenForErrors()
    {
        var errors = new List<string>();
        EngineConsole.LogReceived += (message, _, kind) =>
        {
            if (kind is LogKind.Exception or LogKind.Error) errors.Add(message);
        };
        return errors;
    }

    private void Run(double seconds, float step)
    {
        int frames = (int)Math.Round(seconds / step);
        for (int i = 0; i < frames; i++) Engine.Step(step);
    }

    public static TheoryData<string, float, float, float, double[]> Schedules => new()
    {
        { "frames that meet the due times", 30f, 30f, 0.5f, [30d, 60d, 90d] },
        // 0.3 s frames reach 1 s at 1.2; counting each period from the late call would give 2.4, 3.6 and 4.8.
        { "frames that overshoot do not make it drift", 1f, 1f, 0.3f, [1.2d, 2.1d, 3d, 4.2d] },
        { "a first delay apart from the period", 5f, 30f, 0.5f, [5d, 35d, 65d, 95d] },
        // Due at 0.1, 0.35, 0.6 and 0.85: the odd ones fall between frames.
        { "fixed-step-sized frames", 0.1f, 0.25f, 0.02f, [0.1d, 0.36d, 0.6d, 0.86d] },
    };

    [Theory]
    [MemberData(nameof(Schedules))]
    public void CallsComeAtTheDelayThenEveryPeriodOfGameTime(string why, float delay, float period, float step,
        double[] expected)
    {
        Ticker ticker = NewTicker();
        double start = Time.FrameTime;

        ticker.InvokeRepeating("Tick", delay, period);
        Run(expected[^1] + period / 2, step);

        Assert.True(expected.SequenceEqual(ticker.Calls.Select(c => Math.Round(c - start, 3))),
            why + ": " + string.Join(", ", ticker.Calls));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 2)]
    [InlineData(2f, 4)]
    public void TheCallsFollowTheTimeScale(float scale, int calls)
    {
        Ticker ticker = NewTicker();
        Time.timeScale = scale;

        ticker.InvokeRepeating("Tick", 10f, 10f);
        Run(24, 0.5f);

        Assert.Equal(calls, ticker.Calls.Count);
    }

    [Fact]
    public void DestroyingTheBehaviourOrDeactivatingItsObjectEndsTheCalls()
    {
        Ticker destroyed = NewTicker();
        Ticker deactivated = NewTicker();
        destroyed.InvokeRepeating("Tick", 1f, 1f);
        deactivated.InvokeRepeating("Tick", 1f, 1f);
        Run(2, 0.5f);

        EngineObject.Destroy(destroyed);
        deactivated.gameObject.SetActive(false);
        Run(2.5, 0.5f);
        deactivated.gameObject.SetActive(true);
        Run(2.5, 0.5f);

        Assert.Equal((2, 2), (destroyed.Calls.Count, deactivated.Calls.Count));
    }

    [Fact]
    public void AThrowingCallIsLoggedAndTheCallsGoOn()
    {
        Ticker ticker = NewTicker();
        ticker.Throws = true;
        List<string> errors = ListenForErrors();

        ticker.InvokeRepeating("Tick", 1f, 1f);
        Run(3.2, 0.5f);

        Assert.Equal(3, ticker.Calls.Count);
        Assert.Equal(3, errors.Count(e => e.Contains("tick failed", StringComparison.Ordinal)));
    }

    [Fact]
    public void AMissingMethodIsAnErrorAndSetsNothingUp()
    {
        Ticker ticker = NewTicker();
        List<string> errors = ListenForErrors();

        ticker.InvokeRepeating("Tock", 1f, 1f);
        Run(2, 0.5f);

        Assert.Contains(errors, e => e.Contains("Tock", StringComparison.Ordinal));
        Assert.Empty(ticker.Calls);
        Assert.Throws<ArgumentOutOfRangeException>(() => ticker.InvokeRepeating("Tick", 1f, 0f));
    }
}
