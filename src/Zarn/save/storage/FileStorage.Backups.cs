using Framework.Core;

namespace Framework.Save;

public sealed partial class FileStorage<T>
{
    /// <summary>
    /// Tries every backup that decodes, the counted ones by their counters, newest first, then the uncounted
    /// ones from the newest by write time backwards around the ring; then the legacy backup when no envelope was
    /// read. A backup replaces the main file only once it decodes, and an unreadable main file is first moved
    /// aside, never overwritten.
    /// </summary>
    private bool ProcessBackupRestoration()
    {
        int newest = FindMostRecentBackup(stopAtMissing: true);
        lock (LockFile) currentBackupIndex = newest;
        var candidates = DecodeBackups(newest);
        try
        {
            foreach (var (path, decoded) in candidates)
            {
                if (TryRestore(path, decoded)) return true;
            }
        }
        finally
        {
            foreach (var (_, decoded) in candidates) decoded.Dispose();
        }
        if (_saveInfo != null) return false;
        string legacy = GetFilePath();
        using var legacyDecoded = DecodeBackup(legacy);
        return legacyDecoded != null && TryRestore(legacy, legacyDecoded);
    }

    /// <summary>
    /// The backups that decode, in the order they are tried. A copy's counter is read from inside it, so a clock
    /// moved back or a copied file (whose write time is new) never puts an older copy first.
    /// </summary>
    private List<(string Path, DecodedEnvelope Decoded)> DecodeBackups(int newest)
    {
        int start = newest < 0 ? BackupCount - 1 : newest;
        var candidates = new List<(string, DecodedEnvelope)>(BackupCount);
        for (int step = 0; step < BackupCount; step++)
        {
            string path = GetFilePath((start - step + BackupCount) % BackupCount);
            var decoded = DecodeBackup(path);
            if (decoded == null) continue;
            candidates.Add((path, decoded));
            _highestCounter = Math.Max(_highestCounter, decoded.Info!.SaveCounter);
        }
        // A stable sort: equal counters (0 for every uncounted copy) keep the ring's order.
        return candidates.OrderByDescending(c => c.Item2.Info!.SaveCounter).ToList();
    }

    /// <summary>
    /// The number of the backup written last: the latest write time wins, an equal time keeps the lower number.
    /// The fallback stops at the first missing number; the ring's start looks at all five. -1 for none. Only
    /// copies from before counters are ordered this way.
    /// </summary>
    private int FindMostRecentBackup(bool stopAtMissing)
    {
        int winner = -1;
        Locked(LockFile, "FindMostRecentBackup", () =>
        {
            var latest = DateTime.MinValue;
            try
            {
                for (int i = 0; i < BackupCount; i++)
                {
                    string path = GetFilePath(i);
                    if (!Files.Exists(path))
                    {
                        if (stopAtMissing) break;
                        continue;
                    }
                    var time = Files.GetLastWriteTime(path);
                    if (winner >= 0 && time <= latest) continue;
                    winner = i;
                    latest = time;
                }
            }
            catch (Exception e)
            {
                ReportException("FindMostRecentBackup Exception", e);
            }
        });
        return winner;
    }

    private bool TryRestore(string backupPath, DecodedEnvelope decoded)
    {
        var list = ParseList(decoded);
        if (list == null) return false;
        RestoreBackup(backupPath);
        lock (LockFile) _saveInfo = decoded.Info;
        Adopt(list);
        _note.RestoredFrom = Path.GetFileName(backupPath);
        DebugTrackingInfo("Restored Success", "context", Filename, "details", NameWithoutExtension(backupPath));
        return true;
    }

    /// <summary>A backup's envelope, which the caller disposes; null when it is missing or does not decode.</summary>
    private DecodedEnvelope? DecodeBackup(string backupPath)
    {
        byte[]? bytes = null;
        int length = 0;
        Locked(LockFile, "RestoreBackup", () =>
        {
            try
            {
                if (Files.Exists(backupPath)) bytes = Files.RentAllBytes(backupPath, out length);
            }
            catch (Exception e)
            {
                ReportRestore(e, backupPath);
            }
        });
        return bytes == null ? null : Decode(bytes, length);
    }

    /// <summary>
    /// Copies a backup that decoded over the main file, after moving the main file aside; when it cannot be moved
    /// (a busy file), the main file stays as it is and only the models come from the backup.
    /// </summary>
    private bool RestoreBackup(string backupPath)
    {
        bool restored = false;
        Locked(LockFile, "RestoreBackup", () =>
        {
            try
            {
                if (Files.Exists(_fullpath))
                {
                    string damaged = FreeDamagedPath();
                    Files.Replace(_fullpath, damaged);
                    _note.KeptAs = Path.GetFileName(damaged);
                }
                CopyAtomically(backupPath, _fullpath);
                DebugTrackingInfo("RestoreBackup", "context", Filename, "backupFile", NameWithoutExtension(backupPath));
                restored = true;
            }
            catch (Exception e)
            {
                ReportRestore(e, backupPath);
            }
        });
        return restored;
    }

    private string FreeDamagedPath()
    {
        for (int n = 0; ; n++)
        {
            string path = string.Format("{0}/{1}_{2}_{3}", _folder, DamagedPrefix, n, Filename);
            if (!Files.Exists(path)) return path;
        }
    }

    private void ReportRestore(Exception e, string backupPath)
    {
        DebugTracking(_isLoading, "RestoreBackup Exception", "context", Filename, "exceptionType",
            e.GetType().ToString(), "details", Log.FormatInnerException(e), "backupFile",
            NameWithoutExtension(backupPath));
        SaveManager.CheckException(e);
    }
}
