using Framework.Core;
using Framework.Save;
using Zarn.Game;
using Zarn.Tests.core.timers;

namespace Zarn.Tests.game.days;

/// <summary>A driven clock (UTC, starting 1 March 2026 at 12:00) and an installed player record, not started.</summary>
internal sealed class DayWorld : IDisposable
{
    private readonly DrivenWorld _world = new();

    public DayWorld()
    {
        GameLogicProvider.Instance.Install(Player);
        Player.scheduler = new Invoker("User");
    }

    public User Player { get; } = new();

    public UnbiasedTime Trusted => _world.Trusted;

    public DateTime Now => User.Now();

    /// <summary>Moves the clock (no frames run) to the next time of day at that hour.</summary>
    public void MoveToNext(int hour)
    {
        DateTime target = Now.Date.AddHours(hour);
        if (target <= Now) target = target.AddDays(1);
        _world.Clock.Advance(target - Now);
    }

    /// <summary>Moves the clock by that many hours without running frames.</summary>
    public void Jump(double hours) => _world.Clock.Advance(TimeSpan.FromHours(hours));

    /// <summary>Runs frames until <paramref name="seconds"/> have passed.</summary>
    public void Run(double seconds, float frameSeconds = 0.1f) => _world.Run(seconds, frameSeconds);

    public void Dispose() => _world.Dispose();
}
