using Vexel;

namespace Zarn.Battle.Combat;

public sealed partial class Projectile
{
    // The timed steps are countdowns polled from LateUpdate, right after the frame's step routines would have
    // resumed, rather than routines: a routine per launch, contact or chain reaction left garbage every time.
    [NonSerialized] private Countdown _delayedExplosion;
    // A newer delayed explosion takes the older one's place, yet the older keeps counting: the soonest of those.
    [NonSerialized] private Countdown _earlierExplosion;
    [NonSerialized] private Countdown _proximityCheck;
    [NonSerialized] private Countdown _aoeTick;
    [NonSerialized] private float _aoeRemaining;

    /// <summary>
    /// After seconds, the area ticks start (AOE) or the projectile explodes where it is. One already counting goes
    /// on; the first to end sets the projectile off.
    /// </summary>
    public void ExplodeDelayed(float seconds)
    {
        var replaced = _delayedExplosion;
        if (replaced.IsRunning && (!_earlierExplosion.IsRunning || replaced.DueAt < _earlierExplosion.DueAt))
            _earlierExplosion.Start(replaced.DueAt);
        _delayedExplosion.Start(seconds);
    }

    /// <summary>The latest delayed explosion is dropped and a new one starts (a chain reaction's 0.5 s).</summary>
    private void RestartDelayedExplosion(float seconds)
    {
        _delayedExplosion.Stop();
        ExplodeDelayed(seconds);
    }

    protected override void LateUpdate()
    {
        if (_delayedExplosion.Elapsed() || _earlierExplosion.Elapsed()) DelayEnded();
        if (_proximityCheck.Elapsed()) CheckProximity();
        if (_aoeTick.Elapsed())
        {
            _aoeRemaining -= aoeTicksInterval;
            AOETick();
        }
    }

    // A routine stops when its object goes inactive: a parked copy keeps no countdown.
    protected override void OnDisable() => StopTimedSteps();

    private void StopTimedSteps()
    {
        _delayedExplosion.Stop();
        _earlierExplosion.Stop();
        _proximityCheck.Stop();
        _aoeTick.Stop();
    }

    private void DelayEnded()
    {
        // Whichever count ends first decides; the explosion makes the others moot.
        _delayedExplosion.Stop();
        _earlierExplosion.Stop();
        if (trigger == Trigger.AOE) StartAOETicks();
        else CheckDamages(transform.position);
    }

    /// <summary>Owner's peer: every 0.3 s, the first unit of another side within 3 m sets the projectile off,
    /// alive or not; with a delayed explosion running, a shorter one takes its place.</summary>
    private void CheckProximity()
    {
        if (FirstEnemyInRange() != null)
        {
            if (_delayedExplosion.IsRunning) ExplodeDelayed(proximityExplosionDelay);
            else CheckDamages(transform.position);
            return;
        }
        if (!alreadyTriggered) _proximityCheck.Start(ProximityPeriod);
    }

    /// <summary>Owner's peer: scans every interval for the duration, a closing scan, then the end.</summary>
    private void StartAOETicks()
    {
        if (!isMine) return;
        alreadyTriggered = true;
        // Without a positive period the ticks could never end; one scan then stands for them.
        _aoeRemaining = aoeTicksInterval > 0f ? aoeDuration : 0f;
        AOETick();
    }

    private void AOETick()
    {
        if (_aoeRemaining > 0f)
        {
            touchedShootables.Clear();
            ScanForShootables(transform.position);
            _aoeTick.Start(aoeTicksInterval);
            return;
        }
        // The closing scan keeps the last tick's targets: nothing is struck twice by it.
        ScanForShootables(transform.position);
        manager?.Impact(this, transform.position, false);
    }
}
