using Framework.Core;

namespace Framework.Save;

public sealed partial class FileStorage<T>
{
    /// <summary>
    /// Tries the backups newest first and then backwards around the ring, then the legacy backup when no
    /// envelope was read. A backup replaces the main file only once it decodes, and an unreadable main file is
    /// first moved aside, never overwritten.
    /// </summary>
    private bool ProcessBackupRestoration()
    {
        int newest = FindMostRecentBackup(stopAtMissing: true);
        lock (LockFile) currentBackupIndex = newest;
        int start = newest < 0 ? BackupCount - 1 : newest;
        for (int step = 0; step < BackupCount; step++)
        {
            string path = GetFilePath((start - step + BackupCount) % BackupCount);
            if (TryRestore(path)) return true;
        }
        if (_saveInfo != null) return false;
        return TryRestore(GetFilePath());
    }

    /// <summary>
    /// The number of the backup written last: the latest write time wins, an equal time keeps the lower number.
    /// The fallback stops at the first missing number; the ring's start looks at all five. -1 for none.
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

    private bool TryRestore(string backupPath)
    {
        var decoded = DecodeBackup(backupPath);
        if (decoded == null) return false;
        RestoreBackup(backupPath);
        lock (LockFile) _saveInfo = decoded.Value.Info;
        Adopt(decoded.Value.List);
        DebugTrackingInfo("Restored Success", "context", Filename, "details", NameWithoutExtension(backupPath));
        return true;
    }

    private (SaveInfo Info, List<T> List)? DecodeBackup(string backupPath)
    {
        byte[]? bytes = null;
        Locked(LockFile, "RestoreBackup", () =>
        {
            try
            {
                if (Files.Exists(backupPath)) bytes = Files.ReadAllBytes(backupPath);
            }
            catch (Exception e)
            {
                ReportRestore(e, backupPath);
            }
        });
        if (bytes == null) return null;
        var info = FileStorageManager.ReadSaveInfo(bytes, Filename, false);
        var list = info == null ? null : ParseList(info);
        return list == null ? null : (info!, list);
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
        DebugTracking("RestoreBackup Exception", "context", Filename, "exceptionType", e.GetType().ToString(),
            "details", Log.FormatInnerException(e), "backupFile", NameWithoutExtension(backupPath));
        SaveManager.CheckException(e);
    }
}
