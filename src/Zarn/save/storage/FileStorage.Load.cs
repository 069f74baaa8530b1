using System.Text.Json;
using Framework.Core;

namespace Framework.Save;

public sealed partial class FileStorage<T>
{
    /// <summary>Reads the main file, else the newest backup that decodes, else starts empty.</summary>
    public override void LoadSync()
    {
        RemoveStrayTemporaries();
        _hasUnreadableFiles = false;
        if (!LoadData() && !ProcessBackupRestoration())
        {
            _saveInfo = NewEnvelope();
            _hasUnreadableFiles = OwnFiles().Any(Files.Exists);
        }
        // The ring goes on after the newest backup, so a restart never overwrites it first.
        int newest = FindMostRecentBackup(stopAtMissing: false);
        lock (LockFile) currentBackupIndex = newest;
    }

    /// <summary>Loads on the calling thread, then calls back.</summary>
    public override void LoadAsync(Action? callback)
    {
        LoadSync();
        callback?.Invoke();
    }

    private bool LoadData()
    {
        var info = PrepareDataForRead(out _);
        lock (LockFile) _saveInfo = info;
        return info != null && ReadData(info);
    }

    /// <summary>The main file's envelope, or null; <paramref name="readFailed"/> tells a busy or lost file.</summary>
    private SaveInfo? PrepareDataForRead(out bool readFailed)
    {
        SaveInfo? info = null;
        bool failed = false;
        Locked(LockFile, "PrepareDataForRead", () =>
        {
            if (!Files.Exists(_fullpath)) return;
            byte[] bytes;
            try
            {
                bytes = Files.ReadAllBytes(_fullpath);
            }
            catch (Exception e)
            {
                failed = true;
                DebugTracking("PrepareDataForRead", "context", Filename, "details", Log.FormatInnerException(e));
                return;
            }
            info = FileStorageManager.ReadSaveInfo(bytes, Filename, false);
        });
        readFailed = failed;
        return info;
    }

    private bool ReadData(SaveInfo info)
    {
        var list = ParseList(info);
        if (list == null) return false;
        Adopt(list);
        return true;
    }

    /// <summary>The envelope's list, empty for empty content; null, with a report, when it is no list of T.</summary>
    private List<T>? ParseList(SaveInfo info)
    {
        List<T>? list = null;
        Locked(LockFile, "ReadData", () =>
        {
            try
            {
                list = string.IsNullOrEmpty(info.Content)
                    ? new List<T>()
                    : JsonSerializer.Deserialize<List<T>>(info.Content, Form) ?? new List<T>();
            }
            catch (Exception e)
            {
                DebugTracking("ReadData Exception", "context", Filename, "details", Log.FormatInnerException(e));
            }
        });
        return list;
    }

    // Binding raises "item added", which a disabled storage (start-up) ignores.
    private void Adopt(List<T> list)
    {
        Locked(LockData, "ReadData", () => _datas = list);
        foreach (var model in list)
        {
            if (model is not SaveData saved) continue;
            saved.FromSave = true;
            saved.Storage = Name;
        }
        Locked(LockData, "ReadData readonly", () => _readOnlyDatas = _datas.AsReadOnly());
    }

    private void RemoveStrayTemporaries()
    {
        RemoveTemporary(_fullpath);
        for (int i = 0; i < BackupCount; i++) RemoveTemporary(GetFilePath(i));
    }
}
