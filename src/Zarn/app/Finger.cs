using System.Collections;
using Framework.Core;
using Vexel;

namespace Zarn.App;

/// <summary>
/// The touch-input component of the application shell: the named input locks here, the touch tracking beside it.
/// It is also the live component, <see cref="MonoSingleton{T}.Instance"/>, that hosts step routines. Main thread.
/// </summary>
public sealed partial class Finger : MonoSingleton<Finger>
{
    /// <summary>The lock id that <see cref="LockForDuration"/> takes when it is given none.</summary>
    public const string DurationLockId = "LockForDuration";

    // One entry per request: the same id taken twice needs two unlocks.
    private readonly List<string> _locks = new();
    private readonly List<Coroutine> _pendingUnlocks = new();

    /// <summary>While set, held locks do not block input.</summary>
    public bool SuspendLock { get; set; }

    /// <summary>True while at least one lock request is pending and locking is not suspended.</summary>
    public bool IsLocked => _locks.Count > 0 && !SuspendLock;

    /// <summary>True when no live component holds a lock, or locking is suspended.</summary>
    public static bool IsInputEnabled() => Instance is not { IsLocked: true };

    /// <summary>Adds one request of that lock, also when it is already held.</summary>
    public void LockControl(string id) => _locks.Add(id);

    public void UnlockControl(string id) => UnlockControl(0f, id);

    /// <summary>
    /// Removes one request of that lock, at once or after <paramref name="delaySeconds"/> of game time; an id
    /// that is not held logs an error and changes nothing.
    /// </summary>
    public void UnlockControl(float delaySeconds, string id)
    {
        if (delaySeconds > 0f)
        {
            _pendingUnlocks.RemoveAll(static routine => routine.IsFinished);
            _pendingUnlocks.Add(StartCoroutine(UnlockLater(delaySeconds, id)));
            return;
        }
        if (!_locks.Remove(id))
        {
            Log.ErrorCategory("Finger", "Trying to unlock '{0}' but could not find it, symetry may be broken", id);
        }
    }

    /// <summary>Locks under the id ("LockForDuration" when empty) for that long; nothing when not above 0.</summary>
    public void LockForDuration(float durationSeconds, string? id)
    {
        if (!(durationSeconds > 0f)) return;
        string lockId = string.IsNullOrEmpty(id) ? DurationLockId : id;
        LockControl(lockId);
        UnlockControl(durationSeconds, lockId);
    }

    public bool IsLockedById(string id) => _locks.Contains(id);

    /// <summary>Drops every lock request, and the delayed unlocks that would now find nothing to release.</summary>
    public void Reset()
    {
        foreach (Coroutine routine in _pendingUnlocks) StopCoroutine(routine);
        _pendingUnlocks.Clear();
        _locks.Clear();
    }

    private IEnumerator UnlockLater(float delaySeconds, string id)
    {
        yield return new WaitForSeconds(delaySeconds);
        UnlockControl(0f, id);
    }
}
