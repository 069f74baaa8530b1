using System.Buffers;
using System.Text;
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
    private Utf8JsonWriter? _contentWriter;
    private bool _hasUnreadableFiles;
    private bool _isQuarantined;

    /// <summary>Serialises the list and writes it now, then ends the cycle.</summary>
    public override void SaveSync()
    {
        if (StreamsSave) WriteStreamed();
        else if (PrepareDataForWrite()) WriteData(_contentBuffer.WrittenMemory);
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

    /// <summary>The data list's JSON as UTF-8 in the content buffer; false, with a report, when it fails.
    /// <paramref name="loopChecksOnly"/> skips the quicker first try, for a list already known to hold a loop.
    /// </summary>
    private bool PrepareDataForWrite(bool loopChecksOnly = false)
    {
        lock (LockData)
        {
            EnterLock(LockData, "PrepareDataForWrite");
            try
            {
                // Written first without looking for reference loops, which takes half the time and gives the same
                // text for any list without one; a loop runs into the writer's depth limit, and the form itself,
                // which skips it, writes the list again.
                if (loopChecksOnly || !TrySerialize(SavedForm.WithoutLoopChecks(Form)))
                    TrySerialize(Form, throwOnError: true);
                _lastContentLength = _contentBuffer.WrittenCount;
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

    private void WriteData(ReadOnlyMemory<byte> content)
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

    private void WriteDataLocked(ReadOnlyMemory<byte> content)
    {
        if (!CanWrite()) return;
        try
        {
            QuarantineUnreadableFiles();
            (bool rotates, long counter) = StartWrite();
            WriteContent(content, counter, rotates);
        }
        catch (Exception e)
        {
            FailWrite(e);
        }
    }

    private bool CanWrite()
    {
        if (_saveInfo == null)
        {
            DebugTracking("WriteData NullPointer", "context", Filename, "details", "_saveInfo");
            return false;
        }
        if (Protect && cryptographyMain == null)
        {
            DebugTracking("WriteData NullPointer", "context", Filename, "details", "_cryptography");
            return false;
        }
        return true;
    }

    /// <summary>Makes room in the ring for the main file and empties the envelope; the new file's counter.</summary>
    private (bool Rotates, long Counter) StartWrite()
    {
        bool rotates = Files.Exists(_fullpath);
        int ringAfter = rotates ? (currentBackupIndex + 1) % BackupCount : currentBackupIndex;
        long counter = NextCounter((ringAfter + 1) % BackupCount);
        if (rotates) ReuseDroppedBackup(ringAfter);
        _saveInfo!.Reset();
        // Kept apart from the envelope, which replacing the models from elsewhere swaps for another.
        _highestCounter = Math.Max(_highestCounter, counter);
        return (rotates, counter);
    }

    private void WriteContent(ReadOnlyMemory<byte> content, long counter, bool rotates)
    {
        if (Protect && content.Length >= OverlapBytes && SaveInfo.IsPrintableAscii(content.Span))
        {
            WriteOverlapped(_saveInfo!, content, counter, rotates);
            return;
        }
        _saveInfo!.Fill(content.Span, counter, _envelopeBuffer);
        KeepUpdateText(_envelopeBuffer.WrittenSpan);
        WriteMain(rotates);
    }

    private void FailWrite(Exception e)
    {
        ReportException("WriteData Exception", e);
        // The update notice carries only a text that reached the disk.
        _lastSerializedData = null;
        RemoveTemporary(_fullpath);
        SaveManager.CheckException(e);
        SetAsDirty();
    }

    // The update notice's text is made only for a storage that listens for it.
    private void KeepUpdateText(ReadOnlySpan<byte> envelope)
    {
        if (HasUpdateListeners) _lastSerializedData = Encoding.UTF8.GetString(envelope);
    }

    // Below this a second core costs more to reach than the digest takes.
    private const int OverlapBytes = 64 * 1024;

    /// <summary>
    /// The same file as <see cref="WriteMain"/> writes: the content's digest is computed on a second core while
    /// the envelope is written and encrypted up to the digest's place, which comes after the content.
    /// </summary>
    private void WriteOverlapped(SaveInfo info, ReadOnlyMemory<byte> content, long counter, bool rotates)
    {
        string temporary = TemporaryPath(_fullpath);
        Files.WriteAndFlush(temporary, file =>
        {
            using var cipher = new EnvelopeCipher(cryptographyMain!, file);
            _envelopeBuffer.ResetWrittenCount();
            string? digest = null;
            try
            {
                // The first action runs on this thread and the second goes to the pool, where a busy machine may
                // start it late; this thread takes it back when it has not started by then. The longer part (the
                // envelope and its cipher, about twice the digest) is this thread's, so a late start costs nothing
                // until it is later than the difference.
                Parallel.Invoke(
                    () =>
                    {
                        SaveInfo.WriteHead(content.Span, _envelopeBuffer);
                        cipher.Add(_envelopeBuffer.WrittenSpan);
                    },
                    () => digest = HashHelper.ComputeMD5Hash(content.Span));
            }
            catch (AggregateException e) when (e.InnerExceptions.Count == 1)
            {
                // Reported and judged (a full disk, say) as the one-core road's would be.
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerExceptions[0]);
            }
            int head = _envelopeBuffer.WrittenCount;
            info.FillTail(digest!, counter, _envelopeBuffer);
            cipher.Add(_envelopeBuffer.WrittenSpan[head..]);
            cipher.Finish();
        });
        KeepUpdateText(_envelopeBuffer.WrittenSpan);
        if (rotates) RotateMainIntoRing();
        Files.Replace(temporary, _fullpath);
    }

    private bool HasUpdateListeners => Parent?.Dispatcher.ListenerCount(SaveOperationType.StorageUpdated) > 0;

    /// <summary>
    /// The new file is complete on the disk before anything moves. The old main file then becomes the next
    /// backup by a rename, and the new one takes its place by another: a crash at any point leaves the previous
    /// state as the main file or as the newest backup, which the next load falls back to.
    /// </summary>
    private void WriteMain(bool rotates)
    {
        string temporary = TemporaryPath(_fullpath);
        if (Protect) WriteEncrypted(temporary);
        else WritePlain(temporary, _envelopeBuffer.WrittenSpan);
        if (rotates) RotateMainIntoRing();
        Files.Replace(temporary, _fullpath);
    }

    // The envelope's text, from the envelope buffer.
    private void WriteEncrypted(string temporary) => Files.WriteAndFlush(temporary, file =>
    {
        using var cipher = new EnvelopeCipher(cryptographyMain!, file);
        cipher.Add(_envelopeBuffer.WrittenSpan);
        cipher.Finish();
    });

    private void WritePlain(string temporary, ReadOnlySpan<byte> envelopeUtf8)
    {
        byte[] rented = ArrayPool<byte>.Shared.Rent(Utf8Bom.Length + envelopeUtf8.Length);
        try
        {
            Files.WriteAndFlush(temporary, rented.AsSpan(0, WithBom(envelopeUtf8, rented)));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(rented);
        }
    }

    private static int WithBom(ReadOnlySpan<byte> envelopeUtf8, byte[] destination)
    {
        Utf8Bom.CopyTo(destination);
        envelopeUtf8.CopyTo(destination.AsSpan(Utf8Bom.Length));
        return Utf8Bom.Length + envelopeUtf8.Length;
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// The backup the rotation drops becomes the new file's temporary, which is then written over. A rename
    /// onto an existing file deletes that file, which costs the file system several times a whole small save;
    /// so the rotation and the replace that follow each rename onto a free name. The dropped backup is lost at
    /// this point instead of at the rotation, as it is when the main file is copied over it first.
    /// </summary>
    private void ReuseDroppedBackup(int slot)
    {
        string dropped = GetFilePath(slot);
        if (Files.Exists(dropped)) Files.Replace(dropped, TemporaryPath(_fullpath));
    }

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
