using System.Buffers;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Framework.Core;

namespace Framework.Save;

public sealed partial class FileStorage<T>
{
    /// <summary>
    /// Reads the main file, else the newest backup that decodes, else starts empty; a recovery is told in one
    /// line, the details behind it only with the framework log on.
    /// </summary>
    public override void LoadSync()
    {
        _isLoading = true;
        try
        {
            LoadOutcome = LoadFiles();
        }
        finally
        {
            _isLoading = false;
        }
        TellRecovery();
    }

    private SaveLoadOutcome LoadFiles()
    {
        RemoveStrayTemporaries();
        _hasUnreadableFiles = false;
        _highestCounter = 0;
        _note = default;
        var outcome = SaveLoadOutcome.Read;
        if (!LoadData())
        {
            if (ProcessBackupRestoration())
            {
                outcome = SaveLoadOutcome.Restored;
            }
            else
            {
                _saveInfo = NewEnvelope();
                _hasUnreadableFiles = OwnFiles().Any(Files.Exists);
                outcome = _hasUnreadableFiles ? SaveLoadOutcome.Reset : SaveLoadOutcome.None;
            }
        }
        // The ring goes on after the newest backup, so a restart never overwrites it first.
        int position = RingPositionAfterLoad();
        lock (LockFile) currentBackupIndex = position;
        return outcome;
    }

    /// <summary>Loads on the calling thread, then calls back.</summary>
    public override void LoadAsync(Action? callback)
    {
        LoadSync();
        callback?.Invoke();
    }

    private bool LoadData()
    {
        // The storage's own envelope is filled again: it keeps only the counter and is refilled at every write, and
        // a new one was an object per load. It is dropped below when the file fails.
        using var decoded = ReadMainFile(out _, _saveInfo);
        List<T>? list = null;
        bool valid = decoded != null && CheckWhileParsing(decoded, out list);
        // The next save's content will be about as long as the one read.
        if (valid) _lastContentLength = decoded!.Content.Length;
        lock (LockFile) _saveInfo = valid ? decoded!.Info : null;
        if (valid && decoded!.Info is { } info) _highestCounter = Math.Max(_highestCounter, info.SaveCounter);
        if (list == null) return false;
        Adopt(list);
        return true;
    }

    /// <summary>
    /// The main file's envelope once its digest is checked, which the caller disposes, or null;
    /// <paramref name="readFailed"/> tells a busy or lost file.
    /// </summary>
    private DecodedEnvelope? PrepareDataForRead(out bool readFailed)
    {
        var decoded = ReadMainFile(out readFailed);
        if (decoded == null || IsValid(decoded)) return decoded;
        decoded.Dispose();
        return null;
    }

    /// <summary>The main file's envelope before its digest is checked, which the caller disposes, or null.</summary>
    /// <param name="into">The envelope to fill in place of a new one, if any.</param>
    private DecodedEnvelope? ReadMainFile(out bool readFailed, SaveInfo? into = null)
    {
        // A load takes the monitors directly rather than through a closure, as the periodic save does: each
        // closure was two objects on a load whose whole record is a few kilobytes.
        lock (LockFile)
        {
            EnterLock(LockFile, "PrepareDataForRead");
            try
            {
                return ReadMainFileLocked(out readFailed, into);
            }
            finally
            {
                ExitLock(LockFile);
            }
        }
    }

    private DecodedEnvelope? ReadMainFileLocked(out bool readFailed, SaveInfo? into)
    {
        readFailed = false;
        if (!Files.Exists(_fullpath)) return null;
        _note.MainExisted = true;
        byte[] bytes;
        int length;
        try
        {
            bytes = Files.RentAllBytes(_fullpath, out length);
        }
        catch (Exception e)
        {
            readFailed = true;
            DebugTracking(_isLoading, "PrepareDataForRead", "context", Filename, "details",
                Log.FormatInnerException(e));
            return null;
        }
        return Decode(bytes, length, check: false, into);
    }

    /// <summary>File bytes in a pooled array, which this returns to the pool, decoded with the file's ciphers;
    /// the digest is checked when asked.</summary>
    private DecodedEnvelope? Decode(byte[] rented, int length, bool check = true, SaveInfo? into = null)
    {
        try
        {
            var decoded = FileStorageManager.DecodeUnchecked(rented.AsSpan(0, length), Filename,
                FileStorageManager.GetCryptographies(Filename), _isLoading, into);
            if (decoded == null || !check || IsValid(decoded)) return decoded;
            decoded.Dispose();
            return null;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(rented);
        }
    }

    /// <param name="digest">The content's digest already compared on another thread, if it was.</param>
    private bool IsValid(DecodedEnvelope decoded, DigestCheck? digest = null) =>
        FileStorageManager.IsValid(decoded, Filename, bypassHashControl: false, _isLoading, digest);

    /// <summary>
    /// Whether the envelope passes its digest check, and then its list (null when it is no list of T). A large
    /// content's digest is computed on a second core while the list is read; the list of an envelope that fails
    /// is dropped unreported, as if it had never been read.
    /// </summary>
    private bool CheckWhileParsing(DecodedEnvelope decoded, out List<T>? list)
    {
        list = null;
        if (decoded.Content.Length < OverlapBytes)
        {
            if (!IsValid(decoded)) return false;
            list = ParseList(decoded);
            return true;
        }
        return CheckOverlapped(decoded, out list);
    }

    // Apart from the small content's road: the locals the two actions share live in an object made on entry to
    // the method that declares them, which every small load would otherwise make too.
    private bool CheckOverlapped(DecodedEnvelope decoded, out List<T>? list)
    {
        list = null;
        // The models belong to the calling thread's world: they are made only there. Parallel.Invoke runs its
        // first action on the calling thread; should it not, the list is read once the digest is known.
        int caller = Environment.CurrentManagedThreadId;
        bool parsed = false;
        List<T>? read = null;
        Exception? error = null;
        DigestCheck? digest = null;
        Parallel.Invoke(
            () =>
            {
                if (Environment.CurrentManagedThreadId != caller) return;
                read = Parse(decoded, out error);
                parsed = true;
            },
            () => digest = FileStorageManager.CompareDigest(decoded));
        // Judged and reported here, on the caller's thread: reports made on a pool thread reach no world.
        if (!IsValid(decoded, digest)) return false;
        if (!parsed) read = Parse(decoded, out error);
        if (error != null) ReportParse(error);
        list = read;
        return true;
    }

    /// <summary>The envelope's list, empty for empty content; null, with a report, when it is no list of T.</summary>
    private List<T>? ParseList(DecodedEnvelope decoded)
    {
        var list = Parse(decoded, out Exception? error);
        if (error != null) ReportParse(error);
        return list;
    }

    private List<T>? Parse(DecodedEnvelope decoded, out Exception? error)
    {
        error = null;
        lock (LockFile)
        {
            EnterLock(LockFile, "ReadData");
            try
            {
                // Straight from the content's UTF-8 bytes: no text of the list is ever made.
                return decoded.Content.IsEmpty ? new List<T>() : ReadList(decoded.Content);
            }
            catch (Exception e)
            {
                error = e;
                return null;
            }
            finally
            {
                ExitLock(LockFile);
            }
        }
    }

    /// <summary>
    /// The list as its contract reads it, each item through the item's own contract. The list's contract keeps
    /// its items on a frame of the reader's own, and the first such frame of a read costs an array of several:
    /// more than a new player's record holds besides its own objects. Settings under which the list's contract
    /// reads otherwise (reference metadata, a list or item type of their own) go to that contract.
    /// </summary>
    /// <exception cref="JsonException">Text that is no list of T.</exception>
    private List<T> ReadList(ReadOnlySpan<byte> content)
    {
        if (!ReadsItemByItem(Form)) return JsonSerializer.Deserialize<List<T>>(content, Form) ?? new List<T>();
        var reader = new Utf8JsonReader(content, new JsonReaderOptions
        {
            AllowTrailingCommas = Form.AllowTrailingCommas,
            CommentHandling = Form.ReadCommentHandling,
            MaxDepth = Form.MaxDepth,
        });
        if (!reader.Read()) throw new JsonException("The list is empty text.");
        // Most storages hold one record, which an empty list's first growth would give room for four.
        var list = new List<T>(1);
        if (reader.TokenType == JsonTokenType.Null) return EnsureEnd(ref reader, list);
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("The list is no JSON array.");
        var item = (JsonConverter<T>)Form.GetTypeInfo(typeof(T)).Converter;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            list.Add(reader.TokenType == JsonTokenType.Null ? null! : item.Read(ref reader, typeof(T), Form)!);
        return EnsureEnd(ref reader, list);
    }

    private static List<T> EnsureEnd(ref Utf8JsonReader reader, List<T> list) =>
        reader.Read() ? throw new JsonException("The list is followed by more text.") : list;

    private static bool ReadsItemByItem(JsonSerializerOptions form)
    {
        if (form.ReferenceHandler != null && form.ReferenceHandler != ReferenceHandler.IgnoreCycles) return false;
        // An item's reader finds its contract only in settings in use, which the serializer's own entry would
        // have made them; settings without contracts of their own get the default ones from that entry alone.
        if (form.TypeInfoResolver == null) return false;
        form.MakeReadOnly();
        JsonTypeInfo list = form.GetTypeInfo(typeof(List<T>));
        return list.Kind == JsonTypeInfoKind.Enumerable
            && list.Converter.GetType().Assembly == typeof(JsonSerializer).Assembly
            && form.GetTypeInfo(typeof(T)).PolymorphismOptions == null;
    }

    private void ReportParse(Exception e) =>
        DebugTracking(_isLoading, "ReadData Exception", "context", Filename, "details", Log.FormatInnerException(e));

    // Binding raises "item added", which a disabled storage (start-up) ignores.
    private void Adopt(List<T> list)
    {
        lock (LockData)
        {
            EnterLock(LockData, "ReadData");
            _datas = list;
            ExitLock(LockData);
        }
        foreach (var model in list)
        {
            if (model is not SaveData saved) continue;
            saved.FromSave = true;
            saved.Storage = Name;
        }
        lock (LockData)
        {
            EnterLock(LockData, "ReadData readonly");
            _readOnlyDatas = _datas.AsReadOnly();
            ExitLock(LockData);
        }
    }

    // A temporary is left only by a write cut short; the first load of a run clears what earlier runs left, and
    // later loads skip the look, which costs a file-system call per copy.
    private void RemoveStrayTemporaries()
    {
        if (_isTidied) return;
        _isTidied = true;
        RemoveTemporary(_fullpath);
        for (int i = 0; i < BackupCount; i++) RemoveTemporary(GetFilePath(i));
    }
}
