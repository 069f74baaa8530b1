using System.Buffers;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;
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
    private Utf8JsonWriter? _contentWriter;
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

    // The periodic save runs at rest: its steps take the monitors directly rather than through a closure.
    public override void EndSave()
    {
        lock (LockFile)
        {
            EnterLock(LockFile, "EndSave");
            try
            {
                EnqueueChangesOnPrevious(SaveOperationType.StorageUpdated, _lastSerializedData);
                DispatchChanges();
            }
            catch (Exception e)
            {
                ReportException("EndSave Exception", e);
            }
            finally
            {
                _lastSerializedData = null;
                ExitLock(LockFile);
            }
        }
        base.EndSave();
    }

    /// <summary>The data list's JSON as UTF-8 in the content buffer; false, with a report, when it fails.</summary>
    private bool PrepareDataForWrite()
    {
        lock (LockData)
        {
            EnterLock(LockData, "PrepareDataForWrite");
            try
            {
                // Written first without looking for reference loops, which takes half the time and gives the same
                // text for any list without one; a loop runs into the writer's depth limit, and the form itself,
                // which skips it, writes the list again.
                if (!TrySerialize(SavedForm.WithoutLoopChecks(Form))) TrySerialize(Form, throwOnError: true);
                return true;
            }
            catch (Exception e)
            {
                ReportException("PrepareDataForWrite Exception", e);
                return false;
            }
            finally
            {
                ExitLock(LockData);
            }
        }
    }

    private bool TrySerialize(JsonSerializerOptions form, bool throwOnError = false)
    {
        _contentBuffer.ResetWrittenCount();
        // One writer for every save, reset to the emptied buffer: a failed try may have left it mid-document.
        Utf8JsonWriter writer = _contentWriter ??= new Utf8JsonWriter(_contentBuffer, ContentWriterOptions);
        writer.Reset(_contentBuffer);
        try
        {
            JsonSerializer.Serialize(writer, _datas, form);
            writer.Flush();
            return true;
        }
        catch (JsonException) when (!throwOnError)
        {
            return false;
        }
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
            bool rotates = Files.Exists(_fullpath);
            int ringAfter = rotates ? (currentBackupIndex + 1) % BackupCount : currentBackupIndex;
            long counter = NextCounter((ringAfter + 1) % BackupCount);
            _saveInfo.Reset();
            _saveInfo.Fill(content, counter, _envelopeBuffer);
            // Kept apart from the envelope, which replacing the models from elsewhere swaps for another.
            _highestCounter = Math.Max(_highestCounter, counter);
            // The update notice's text is made only for a storage that listens for it.
            if (HasUpdateListeners) _lastSerializedData = Encoding.UTF8.GetString(_envelopeBuffer.WrittenSpan);
            WriteMain(_envelopeBuffer.WrittenSpan, rotates);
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

    private bool HasUpdateListeners => Parent?.Dispatcher.ListenerCount(SaveOperationType.StorageUpdated) > 0;

    /// <summary>
    /// The new file is complete on the disk before anything moves. The old main file then becomes the next
    /// backup by a rename, and the new one takes its place by another: a crash at any point leaves the previous
    /// state as the main file or as the newest backup, which the next load falls back to.
    /// </summary>
    private void WriteMain(ReadOnlySpan<byte> envelopeUtf8, bool rotates)
    {
        string temporary = TemporaryPath(_fullpath);
        var pool = ArrayPool<byte>.Shared;
        byte[] rented = pool.Rent(Protect
            ? RijndaelCryptography.EncryptedLength(envelopeUtf8.Length * sizeof(char))
            : Utf8Bom.Length + envelopeUtf8.Length);
        try
        {
            int length = Protect ? Encrypt(envelopeUtf8, rented) : WithBom(envelopeUtf8, rented);
            Files.WriteAndFlush(temporary, rented.AsSpan(0, length));
        }
        finally
        {
            pool.Return(rented);
        }
        if (rotates) RotateMainIntoRing();
        Files.Replace(temporary, _fullpath);
    }

    // The envelope's UTF-16 code units as they sit in memory: little-endian, no byte-order mark. Transcoded and
    // encrypted a piece at a time, so the text never sits in memory whole a second time at twice its size.
    private int Encrypt(ReadOnlySpan<byte> envelopeUtf8, byte[] destination)
    {
        byte[] piece = ArrayPool<byte>.Shared.Rent(EncryptPieceBytes);
        try
        {
            using var transform = cryptographyMain!.BeginEncrypt(destination);
            int written = RijndaelCryptography.HeaderLength;
            int pending = 0;
            while (true)
            {
                var status = Utf8.ToUtf16(envelopeUtf8, MemoryMarshal.Cast<byte, char>(piece.AsSpan(pending,
                    EncryptPieceBytes - pending)), out int read, out int chars, replaceInvalidSequences: false);
                envelopeUtf8 = envelopeUtf8[read..];
                int filled = pending + chars * sizeof(char);
                // CBC takes whole blocks; the few bytes after the last one wait for the next piece.
                int whole = filled - filled % BlockBytes;
                if (whole > 0) written += transform.TransformBlock(piece, 0, whole, destination, written);
                pending = filled - whole;
                piece.AsSpan(whole, pending).CopyTo(piece);
                if (status == OperationStatus.Done) break;
                if (status != OperationStatus.DestinationTooSmall)
                    throw new InvalidDataException("The envelope is no whole UTF-8 text.");
            }
            byte[] last = transform.TransformFinalBlock(piece, 0, pending);
            last.CopyTo(destination, written);
            return written + last.Length;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(piece);
        }
    }

    private const int BlockBytes = 16;

    // A whole number of blocks that stays in the processor's caches.
    private const int EncryptPieceBytes = 64 * 1024;

    private static int WithBom(ReadOnlySpan<byte> envelopeUtf8, byte[] destination)
    {
        Utf8Bom.CopyTo(destination);
        envelopeUtf8.CopyTo(destination.AsSpan(Utf8Bom.Length));
        return Utf8Bom.Length + envelopeUtf8.Length;
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    private void RotateMainIntoRing()
    {
        int next = (currentBackupIndex + 1) % BackupCount;
        Files.Replace(_fullpath, GetFilePath(next));
        // Moved only once the old file is in its slot: a failed move is retried into the same slot.
        currentBackupIndex = next;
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
        DebugTracking(_isLoading, message, "context", Filename, "exceptionType", e.GetType().ToString(),
            "details", Log.FormatInnerException(e));
}
