namespace Zarn.Game;

/// <summary>
/// Where the account record keeps the clock's fixed local correction ("UnbiasedTimeLocalOffset"), used when
/// offline. The account record implements it once it lands.
/// </summary>
public interface IClockOffsetStore
{
    /// <summary>The saved correction in seconds.</summary>
    long UnbiasedTimeLocalOffset { get; set; }
}
