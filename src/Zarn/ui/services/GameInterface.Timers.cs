
namespace Zarn.UI;

// Stopping or finishing what is pending on an object: its tweens, its delayed script calls, its counting label.
public sealed partial class GameInterface
{
    /// <summary>
    /// Stops without finishing the tweens and delayed script calls keyed on obj; for an element also those of its
    /// engine object and its counting label, and with recursive the same for every descendant, in child order.
    /// </summary>
    public void CancelTimers(object? obj, bool recursive) => _timers.CancelTimers(obj, recursive);

    /// <summary>
    /// As <see cref="CancelTimers"/> but finishing: tweens jump to their end values (callbacks inside their
    /// timelines skipped), delayed script calls run now, counting labels show their final values.
    /// </summary>
    public void CompleteTimers(object? obj, bool recursive) => _timers.CompleteTimers(obj, recursive);
}
