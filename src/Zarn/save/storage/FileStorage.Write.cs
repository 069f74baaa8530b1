using System.Runtime.InteropServices;
using Framework.Core;

namespace Framework.Save;

public sealed partial class FileStorage<T>
{
    private bool _hasUnreadableFiles;
    private bool _isQuarantined;

    /// <summary>Serialises the list and writes it now, then ends the cycle.</summary>
    public override void SaveSync()
    {
        string? text = PrepareDataForWrite();
        if (text != null) WriteData(text);
        // Nothing reached the disk: the next firing tries again.
        else SetAsDirty();
        EndSave();
    }

    /// <summary>The same as <see cref="SaveSync"/>: files are never written in the background.</summary>
    public override void SaveAsync() => SaveSync();

    public override void EndSave()
    {
        Locked(LockFile, "EndSave", () =>
        {
            try
            {
                EnqueueChangesOnPrevious(SaveOperationType.StorageUpdated, _lastSerializedData);
                DispatchChanges();
            }
            catch (Exception e)
            {
                ReportException("EndSave Exception", e);
            }
            _lastSerializedData = null;
        });
        base.EndSave();
    }

    /// <summary>The data list's JSON; null, with a report, when it cannot be serialised.</summary>
    internal string? PrepareDataForWrite()
    {
        string? text = null;
        Locked(LockData, "PrepareDataForWrite", () =>
        {
            try
            {
                text = SavedForm.Serialize(_datas);
            }
            catch (Exception e)
            {
                ReportException("PrepareDataForWrite Exception", e);
            }
        });
        return text;
    }

    internal void WriteData(string text) => Locked(LockFile, "WriteData", () => WriteDataLocked(text));

    private void WriteDataLocked(string text)
    {
        if (_saveInfo == null)
        {
            DebugTracking("WriteData NullPointer", "context", Filename, "details", "_saveInfo");
            return;
        }
        if (Protect && cryptographyMain == null)
        {
            DebugTracking("WriteData NullPointer", "context", Filename, "details", "_cryptography");
            return;
        }
        try
        {
            QuarantineUnreadableFiles();
            RotateMainIntoRing();
            _saveInfo.Reset();
            _saveInfo.Content = text;
            _lastSerializedData = _saveInfo.Serialize();
            WriteMain(_lastSerializedData);
        }
        catch (Exception e)
        {
            ReportException("WriteData Exception", e);
            RemoveTemporary(_fullpath);
            SaveManager.CheckException(e);
            SetAsDirty();
        }
    }

    private void RotateMainIntoRing()
    {
        if (!Files.Exists(_fullpath)) return;
        int next = (currentBackupIndex + 1) % BackupCount;
        CopyAtomically(_fullpath, GetFilePath(next));
        // Moved only once the copy is in place, so a failed copy is retried into the same slot.
        currentBackupIndex = next;
    }

    private void WriteMain(string json)
    {
        if (!Protect)
        {
            ReplaceAtomically(_fullpath, Utf8WithBom(json));
            return;
        }
        // The envelope's UTF-16 code units as they sit in memory: little-endian, no byte-order mark.
        ReadOnlySpan<byte> plain = MemoryMarshal.AsBytes(json.AsSpan());
        byte[] rented = System.Buffers.ArrayPool<byte>.Shared.Rent(RijndaelCryptography.EncryptedLength(plain.Length));
        try
        {
            int length = cryptographyMain!.Encrypt(plain, rented);
            ReplaceAtomically(_fullpath, rented.AsSpan(0, length));
        }
        finally
        {
            System.Buffers.ArrayPool<byte>.Shared.Return(rented);
        }
    }

    private static byte[] Utf8WithBom(string text)
    {
        var bytes = new byte[3 + System.Text.Encoding.UTF8.GetByteCount(text)];
        bytes[0] = 0xEF;
        bytes[1] = 0xBB;
        bytes[2] = 0xBF;
        System.Text.Encoding.UTF8.GetBytes(text, bytes.AsSpan(3));
        return bytes;
    }

    // Once per run, before anything overwrites files that could not be read, a copy of each goes aside.
    private void QuarantineUnreadableFiles()
    {
        if (!_hasUnreadableFiles || _isQuarantined) return;
        string folder = _folder + "/" + QuarantineFolder;
        Files.CreateDirectory(folder);
        foreach (string path in OwnFiles())
        {
            if (!Files.Exists(path)) continue;
            Files.Copy(path, FreePath(folder + "/", Path.GetFileName(path)), overwrite: false);
        }
        _isQuarantined = true;
    }

    private IEnumerable<string> OwnFiles()
    {
        yield return _fullpath;
        for (int i = 0; i < BackupCount; i++) yield return GetFilePath(i);
        yield return GetFilePath();
    }

    /// <summary>The name itself, or "{n}_" and the name for the first n not yet taken.</summary>
    private string FreePath(string prefix, string name)
    {
        string path = prefix + name;
        for (int n = 0; Files.Exists(path); n++) path = string.Format("{0}{1}_{2}", prefix, n, name);
        return path;
    }

    private void RemoveTemporary(string path)
    {
        try
        {
            string temporary = TemporaryPath(path);
            if (Files.Exists(temporary)) Files.Delete(temporary);
        }
        catch (IOException)
        {
            // Left for the next load's clean-up.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private void ReportException(string message, Exception e) =>
        DebugTracking(message, "context", Filename, "exceptionType", e.GetType().ToString(), "details",
            Log.FormatInnerException(e));
}
