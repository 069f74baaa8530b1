namespace Zarn.App;

/// <summary>
/// The in-game log viewer in its least form: whether it forces errors to be shown, and how many circles open
/// it (none can be drawn until a penalty lowers the count).
/// </summary>
public sealed class LogReporter
{
    public bool forceErrorDisplay { get; set; }

    public int numOfCircleToShow { get; set; } = int.MaxValue;
}
