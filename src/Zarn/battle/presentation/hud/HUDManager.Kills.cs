using Vexel.Tweening;
using Zarn.Battle.Combat;

namespace Zarn.Battle.Presentation;

// The kill confirmation (a floating count and the kill bar sliding into the opponent's points) and the one-line
// kill feed.
public sealed partial class HUDManager
{
    public const string RevengeTitle = "REVENGE ";
    public const string KillTitle = "ZARN ";
    public const string KilledWord = " zarnged ";
    public const float KillBarHoldSeconds = 0.8f;
    public const float KillBarSlideSeconds = 0.5f;
    public const float KillBarHideSeconds = 1.3f;
    public const float DeathReportSeconds = 1.5f;

    /// <summary>The wait that empties the kill feed; none once it has.</summary>
    public Sequence? deathReportSequence;

    /// <summary>
    /// A kill by the local player: the streak count floats up from the reticle, and the kill bar shows the points
    /// the kill took from the opponent, then slides into the opponent's bar and fades.
    /// </summary>
    public void ConfirmKill(Unit _deadUnit) => _kills.ConfirmKill(_deadUnit);

    /// <summary>The feed reads "killer zarnged victim" for 1.5 s; a later kill replaces it and restarts the wait.
    /// A death without a killer names the victim alone.</summary>
    public void UpdateDeathReport(Unit? shooter, Unit deadPlayer) => _kills.UpdateDeathReport(shooter, deadPlayer);

    /// <summary>Empties the kill-feed line.</summary>
    public void HideDeathReport()
    {
        if (deathReportText) deathReportText!.text = string.Empty;
    }

    /// <summary>The points a death of that unit costs its side: the battle's points per death, raised by 8 % per
    /// level of the opposite side, to the nearest whole number (halves to even).</summary>
    public int PointsTakenBy(Unit deadUnit) => _kills.PointsTakenBy(deadUnit);
}
