namespace Framework.Save;

public sealed partial class FileStorage<T>
{
    // The highest write counter found in any copy that decoded during the last load.
    private long _highestCounter;

    /// <summary>
    /// The ring slot of the backup written last. A counted main file names it itself: the copy with counter c
    /// goes into slot (c - 1) mod 5 when it is rotated out, so its predecessor is in the slot before. Only a file
    /// from before counters falls back to the backups' write times.
    /// </summary>
    private int RingPositionAfterLoad()
    {
        long counter = _saveInfo?.SaveCounter ?? 0;
        return counter > 0 ? SlotOf(counter - 1) : FindMostRecentBackup(stopAtMissing: false);
    }

    /// <summary>
    /// The counter of the next write: above every counter this storage has seen, and one whose slot is
    /// <paramref name="slot"/>, the one the new main file will be rotated into, so the ring stays in step.
    /// </summary>
    private long NextCounter(int slot)
    {
        long floor = Math.Max(_saveInfo?.SaveCounter ?? 0, _highestCounter);
        long ahead = ((slot - SlotOf(floor + 1)) % BackupCount + BackupCount) % BackupCount;
        return floor + 1 + ahead;
    }

    private static int SlotOf(long counter) => (int)(((counter - 1) % BackupCount + BackupCount) % BackupCount);
}
