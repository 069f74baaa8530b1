/*
 * Takes TimerModel from start to end on a simulated clock: prices, label texts, pauses, saving,
 * speed-ups and the callback to its owner. Tests start timers from Now, the game time of the
 * driven world, and pass time with Run or by advancing the clock directly. Owner collects the flag
 * handed to its callback, false when the time ran out and true after a paid speed-up, so the
 * content of Ends tells whether and how a timer ended.
 */
using QuorData;
using Xunit;
using Zarn.Game;
using Zarn.Tests.core.timers;

namespace Zarn.Tests.game.timers;

public sealed class TimerModelTests : IDisposable
{
    private readonly DrivenWorld _world = new();
    private readonly Owner _owner = new();

    /// <summary>
    /// Timers name their callback by text, and the name has to be registered for the owner's type
    /// before a timer ends. A static constructor does this once, ahead of the first test.
    /// </summary>
    static TimerModelTests() => TimerCallbacks.Register<Owner>("TimerExpired", (o, speedUp) => o.Ends.Add(speedUp));

    public void Dispose() => _world.Dispose();

    private DateTime Now => _world.Trusted.Now();

    /// <summary>
    /// The time is rounded up to blocks of 600 s, with at least one block charged: 10800 / 600 =
    /// 18, 3660 / 600 = 6.1 becomes 7, and zero or negative time still costs 1.
    /// </summary>
    [Theory]
    [InlineData(3 * 3600, 18)]
    [InlineData(61 * 60, 7)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(-30, 1)]
    public void ASpeedUpCostsADiamondPerStartedTenMinutes(double seconds, int diamonds)
    {
        CostData cost = TimerModel.GetSpeedUpCostTimeSpan(TimeSpan.FromSeconds(seconds));

        Assert.Equal(CurrencyType.DIAMOND, cost.currency);
        Assert.Equal(diamonds, cost.value);
    }

    [Fact]
    public void AStartInTheFutureRunsFromNowAndTheOwnerIsCalledBackAtTheEnd()
    {
        var timer = new TimerModel("chest");
        // A start one hour ahead is pulled back to the present, so the 1800 s end 30 minutes from
        // now and not 90.
        timer.StartTimer(Now.AddHours(1), 1800, _owner, "TimerExpired");

        Assert.Equal(Now.AddMinutes(30), timer.endDate);
        Assert.Contains(timer, TimerModel.allInstances);
        _world.Run(1799);
        Assert.Empty(_owner.Ends);
        _world.Run(2);
        Assert.Equal([false], _owner.Ends);
        Assert.DoesNotContain(timer, TimerModel.allInstances);
    }

    [Theory]
    [InlineData(0, 1, 2, 3, "01:02:03")]
    [InlineData(2, 0, 0, 5, "2 days 00:00:05")]
    [InlineData(0, 0, 0, 0, "00:00:00")]
    public void AShortLabelShowsTwoDigitUnitsAndDaysFromOneDayUp(int d, int h, int m, int s, string text)
    {
        Assert.Equal(text, TimerModel.FormatShort(new TimeSpan(d, h, m, s)));
    }

    /// <summary>
    /// Two numbers are the ends of a range and a single one counts up from zero, so 1000 at half
    /// progress gives 500. Spare spaces are ignored, and 0 to 3 at half is 1.5, shown as 2. Three
    /// numbers or a word give null.
    /// </summary>
    [Theory]
    [InlineData("0 100", 0.5f, "50")]
    [InlineData("1000", 0.5f, "500")]
    [InlineData("  0   3 ", 0.5f, "2")]
    [InlineData("1000000", 1f, "1,000,000")]
    [InlineData("1 2 3", 0.5f, null)]
    [InlineData("big", 0.5f, null)]
    public void ANumericLabelScalesItsNumbersByProgressRoundingHalvesToEven(string tag, float p, string? text)
    {
        Assert.Equal(text, TimerModel.FormatNumeric(tag, p));
    }

    [Fact]
    public void LabelsFollowTheirTagsAndASensitiveOneNeedsTheClock()
    {
        var timer = new TimerModel("t") { isSensitive = true };
        var plain = new Label("short");
        var numbers = new Label("0 100");
        timer.RegisterTimerLabel(plain);
        timer.RegisterTimerLabel(numbers);
        // The length is twice 3723 s, so the run below leaves 3723 s, which is 1 h 2 min 3 s, and
        // a progress of 0.5.
        timer.StartTimer(Now, 3723 * 2, _owner, "TimerExpired");
        _world.Run(3723);

        Assert.Equal("01:02:03", plain.Text);
        Assert.Equal("50", numbers.Text);
        // Only a sensitive timer is tested here: once the clock is unreliable, its label asks for
        // a connection in place of the time.
        _world.Trusted.ClockReliability = 0;
        _world.Run(1);
        Assert.Equal("Internet Required", plain.Text);
    }

    [Fact]
    public void AnEmptyIdentifierLeavesNoIdAndTheTrackingIdIsTheBarePrefix()
    {
        var timer = new TimerModel(string.Empty);

        // An empty id is stored as null, but both derived ids are still built, with nothing after
        // their prefix.
        Assert.Null(timer.optionnalID);
        Assert.Equal("SpeedUp", timer.SpeedUpTrackingId);
        Assert.Equal("TimerModel_", timer.scheduler.objectId);
        Assert.Equal("SpeedUpchest", new TimerModel("chest").SpeedUpTrackingId);
    }

    [Fact]
    public void ASensitiveTimerWaitsWhileTheClockIsUnverified()
    {
        var timer = new TimerModel("s") { isSensitive = true };
        _world.Trusted.ClockReliability = 0;
        timer.StartTimer(Now, 10, _owner, "TimerExpired");
        // Three times the timer's length passes without an end or any progress. Once the clock is
        // reliable again, a short run is enough to end it.
        _world.Run(30);

        Assert.Empty(_owner.Ends);
        Assert.Equal(0f, timer.GetProgressPercentage());
        _world.Trusted.ClockReliability = 2;
        _world.Run(0.2);
        Assert.Equal([false], _owner.Ends);
    }

    /// <summary>
    /// Destroy and GetType both exist on Owner, which shows that a method's existence does not make
    /// it a callback. The name has to be registered.
    /// </summary>
    [Theory]
    [InlineData("Destroy")]
    [InlineData("GetType")]
    [InlineData("")]
    public void ACallbackOutsideTheAllowListIsRefused(string callback)
    {
        var timer = new TimerModel("x");
        timer.StartTimer(Now, 1, _owner, callback);
        _world.Run(2);

        Assert.Empty(_owner.Ends);
        Assert.Contains(_world.Console.Lines, l => l.Message.Contains("is not allowed on Owner"));
    }

    [Fact]
    public void ASecondPauseKeepsTheFirstPauseDateAndOneResumeCountsTheWholePause()
    {
        var timer = new TimerModel("battle");
        timer.StartTimer(Now, 600, _owner, "TimerExpired");
        DateTime start = timer.startDate;
        timer.PauseTimer();
        _world.Clock.Advance(TimeSpan.FromSeconds(20));
        // This second pause comes 20 s after the first and must not replace its date. The resume
        // then moves startDate by 20 + 30 = 50 s, and a second resume finds no pause to count.
        timer.PauseTimer();
        _world.Clock.Advance(TimeSpan.FromSeconds(30));

        timer.ResumeTimer();
        Assert.Equal(start.AddSeconds(50), timer.startDate);
        timer.ResumeTimer();
        Assert.Equal(start.AddSeconds(50), timer.startDate);
    }

    [Fact]
    public void ASavedReloadedAndRestartedTimerEndsAtTheSameGameTime()
    {
        var timer = new TimerModel("saved");
        timer.StartTimer(Now, 600, _owner, "TimerExpired");
        DateTime end = timer.endDate;
        _world.Run(100);
        timer.PauseTimer();
        _world.Clock.Advance(TimeSpan.FromSeconds(50));
        timer.ResumeTimer();
        // Resuming moves startDate but leaves endDate as it was. The restart below works the end
        // out again from the moved start and the full length, which adds the 50 s of the pause.
        Assert.Equal(end, timer.endDate);
        // Both timers share one owner, so the first is stopped to leave the loaded one as the only
        // source of Ends.
        timer.StopTimer();

        var loaded = new TimerModel();
        foreach ((string key, object? value) in timer.PropertyDictionary) loaded.SetProperty(key, value);
        loaded.FromSave = true;
        loaded.Initialize();
        loaded.StartTimer(loaded.startDate, loaded.totalLengthInSeconds, _owner, loaded.OnCompleteCallBack!);

        Assert.Equal("TimerModel_saved", loaded.scheduler.objectId);
        Assert.Equal(end.AddSeconds(50), loaded.endDate);
        // 100 of the 600 s had run before the pause, so 500 remain: nothing happens at 499 s, and
        // the end falls within the next two.
        _world.Run(499);
        Assert.Empty(_owner.Ends);
        _world.Run(2);
        Assert.Equal([false], _owner.Ends);
    }

    [Fact]
    public void APaidSpeedUpEndsTheTimerAsASpeedUp()
    {
        var timer = new TimerModel("fast");
        timer.StartTimer(Now, 3600, _owner, "TimerExpired");
        // False reports a payment that did not go through, so the timer runs on. True ends it at
        // the next run.
        timer.OnSpeedUpComplete(false);
        _world.Run(0.1);
        Assert.Empty(_owner.Ends);

        timer.OnSpeedUpComplete(true);
        _world.Run(0.1);
        Assert.Equal([true], _owner.Ends);
    }

    [Fact]
    public void ASkipIsLoggedWithThePriceAndTheTimersId()
    {
        var events = new List<(string Name, IReadOnlyDictionary<string, object?> Properties)>();
        Zarn.Platform.TrackingManager.EventLogged += (name, properties) => events.Add((name, properties));
        var timer = new TimerModel("chest3");
        timer.StartTimer(Now, 3 * 3600, _owner, "TimerExpired");
        timer.LogSpeedupEvent(null, timer.GetCostToSpeedUp());
        // This timer has no id, so its event carries Undefined in that place.
        new TimerModel(string.Empty).LogSpeedupEvent(null, new CostData { value = 2 });

        Assert.Equal("Skip", events[0].Name);
        Assert.Equal(18, events[0].Properties["Cost"]);
        Assert.Equal("chest3", events[0].Properties["Id"]);
        Assert.Equal("Undefined", events[1].Properties["Id"]);
    }

    [Fact]
    public void TheEndPlaysTheTickSoundAndPopsTheTickWhileItIsOnScreen()
    {
        var sounds = new List<string>();
        QuorData.ModelShell.PlaySound = (cue, _) => sounds.Add(cue);
        var tick = new Tick();
        var timer = new TimerModel("t");
        timer.RegisterTick(tick);
        timer.StartTimer(Now, 2, _owner, "TimerExpired");
        // Starting the timer has already hidden the tick once, and the pop comes with the end.
        Assert.Equal(1, tick.Hides);

        _world.Run(2.5);

        Assert.Equal(["CashSkip"], sounds);
        Assert.Equal(1, tick.Pops);
    }

    private sealed class Tick : ITimerTick
    {
        public bool IsAlive => true;

        public int Hides { get; private set; }

        public int Pops { get; private set; }

        public void Hide() => Hides++;

        public void ShowAndPop() => Pops++;
    }

    private sealed class Owner
    {
        public List<bool> Ends { get; } = new();

        /// <summary>
        /// Public but not registered: if a timer named it and it ran, the extra entry in Ends would
        /// give it away.
        /// </summary>
        public void Destroy() => Ends.Add(true);
    }

    private sealed class Label(string? tag) : ITimerLabel
    {
        public string? Tag => tag;

        public bool IsAlive => true;

        public TimeSpan? TimeLeft { get; set; }

        public string Text { get; private set; } = string.Empty;

        public string GetSuffix() => string.Empty;

        public void SetText(string text, params object[] args) => Text = string.Format(text, args);
    }
}
