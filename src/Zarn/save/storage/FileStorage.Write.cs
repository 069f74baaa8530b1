using System.Buffers;
using System.Runtime.InteropServices;
using System.Text.Json;
using Framework.Core;

namespace Framework.Save;

public sealed partial class FileStorage<T>
{
    private static readonly JsonWriterOptions ContentWriterOptions = new()
    {
        Encoder = SavedForm.Options.Encoder,
        SkipValidation = true,
    };

    // Reused by every save of this storage: the two texts of a large list are the save's biggest allocations.
    private readonly ArrayBufferWriter<byte> _contentBuffer = new();
    private readonly ArrayBufferWriter<byte> _envelopeBuffer = new();
    private bool _hasUnreadableFiles;
    private bool _isQuarantined;

    /// <summary>Serialises the list and writes it now, then ends the cycle.</summary>
    public override void SaveSync()
    {
        if (PrepareDataForWrite()) WriteData(_contentBuffer.WrittenSpan);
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

    /// <summary>The data list's JSON as UTF-8 in the content buffer; false, with a report, when it fails.</summary>
    private bool PrepareDataForWrite()
    {
        bool done = false;
        Locked(LockData, "PrepareDataForWrite", () =>
        {
            try
            {
                _contentBuffer.ResetWrittenCount();
                using var writer = new Utf8JsonWriter(_contentBuffer, ContentWriterOptions);
                JsonSerializer.Serialize(writer, _datas, Form);
                done = true;
            }
            catch (Exception e)
            {
                ReportException("PrepareDataForWrite Exception", e);
            }
        });
        return done;
    }

    private void WriteData(ReadOnlySpan<byte> content)
    {
        lock (LockFile)
        {
            EnterLock(LockFile, "WriteData");
            try
            {
                WriteDataLocked(content);
            }
            finally
            {
                ExitLock(LockFile);
            }
        }
    }

    private void WriteDataLocked(ReadOnlySpan<byte> content)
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
            _saveInfo.Reset();
            _lastSerializedData = _saveInfo.Fill(content, _envelopeBuffer);
            WriteMain(_lastSerializedData);
        }
        catch (Exception e)
        {
            ReportException("WriteData Exception", e);
            // The update notice carries only a text that reached the disk.
            _lastSerializedData = null;
            RemoveTemporary(_fullpath);
            SaveManager.CheckException(e);
            SetAsDirty();
        }
    }

    /// <summary>
    /// The new file is complete on the disk before anything moves. The old main file then becomes the next
    /// backup by a rename, and the new one takes its place by another: a crash at any point leaves the previous
    /// state as the main file or as the newest backup, which the next load falls back to.
    /// </summary>
    private void WriteMain(string json)
    {
        string temporary = TemporaryPath(_fullpath);
        if (!Protect)
        {
            Files.WriteAndFlush(temporary, Utf8WithBom(json));
        }
        else
        {
            // The envelope's UTF-16 code units as they sit in memory: little-endian, no byte-order mark.
            ReadOnlySpan<byte> plain = MemoryMarshal.AsBytes(json.AsSpan());
            var pool = ArrayPool<byte>.Shared;
            byte[] rented = pool.Rent(RijndaelCryptography.EncryptedLength(plain.Length));
            try
            {
                int length = cryptographyMain!.Encrypt(plain, rented);
                Files.WriteAndFlush(temporary, rented.AsSpan(0, length));
            }
            finally
            {
                pool.Return(rented);
            }
        }
        RotateMainIntoRing();
        Files.Replace(temporary, _fullpath);
    }

    private void RotateMainIntoRing()
    {
        if (!Files.Exists(_fullpath)) return;
        int next = (currentBackupIndex + 1) % BackupCount;
        Files.Replace(_fullpath, GetFilePath(next));
        // Moved only once the old file is in its slot: a failed move is retried into the same slot.
        currentBackupIndex = next;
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
