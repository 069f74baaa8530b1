namespace Zarn.Game;

// Play time: counted every 5 s, saved only when it has moved on by more than a minute.
public sealed partial class User
{
    /// <summary>Starts counting play time for the rest of the run; a later call does nothing.</summary>
    public void StartPlayTimeMonitoring() => PlayTime.StartPlayTimeMonitoring();
}
