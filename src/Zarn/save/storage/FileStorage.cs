using System.Collections.ObjectModel;
using System.Text;
using Framework.Core;

namespace Framework.Save;

/// <summary>
/// The storage of one model type in one file of the save folder: the whole list written at once, encrypted
/// when protected, with five rotating backups of earlier contents and a digest check that sends a damaged file
/// to the newest backup that decodes. Writes go through a temporary file and an atomic replace.
/// </summary>
public sealed partial class FileStorage<T> : LocalStorage
    where T : class
{
    public const int BackupCount = 5;
    public const string BackupPrefix = "_backup";
    public const string LogId = "Save";
    public const string DamagedPrefix = "_damaged";
    public const string QuarantineFolder = "quarantine";

    private readonly string _fullpath;
    private readonly string _folder;
    private readonly StringBuilder savePathBuilder = new(100);
    private List<T> _datas = new();
    private ReadOnlyCollection<T> _readOnlyDatas;
    private SaveInfo? _saveInfo;
    private string? _lastSerializedData;
    private RijndaelCryptography? cryptographyMain;
    private int currentBackupIndex = -1;

    public FileStorage(string name, string file)
        : this(name, file, false)
    {
    }

    public FileStorage(string name, string file, bool protect)
        : base(name, file)
    {
        Protect = protect;
        _folder = SaveManager.SaveDirectory;
        _fullpath = string.Format("{0}/{1}", _folder, file);
        _saveInfo = NewEnvelope();
        _readOnlyDatas = _datas.AsReadOnly();
    }

    public string FullPath => _fullpath;

    public IReadOnlyList<T> Data => _readOnlyDatas;

    /// <summary>The save manager's file seam.</summary>
    private ISaveFileSystem Files => Manager.Files;

    private SaveManager Manager => Parent ?? SaveManager.Instance;

    public override IReadOnlyList<object> GetData() => _readOnlyDatas;

    /// <summary>Registers one cipher per configured complement, the first one writing.</summary>
    public override void Initialize()
    {
        if (!Protect) return;
        var complements = SystemCore.config.SavePassPhraseComplements;
        if (complements.Count == 0)
        {
            Log.Warning("Please provide at least one encryption passphrase to differentiate your game file encryption");
            return;
        }
        cryptographyMain = FileStorageManager.RegisterCryptography(Filename, Filename + complements[0]);
        for (int i = 1; i < complements.Count; i++)
        {
            FileStorageManager.RegisterCryptography(Filename, Filename + complements[i]);
        }
    }

    // Every load binds its record through here: the monitor is taken directly, as the load's own steps take it,
    // where a closure was two objects per load.
    public override void PushData(object data)
    {
        var item = (T)data;
        lock (LockData)
        {
            EnterLock(LockData, "PushData");
            try
            {
                if (!_datas.Contains(item)) _datas.Add(item);
            }
            finally
            {
                ExitLock(LockData);
            }
        }
    }

    public override bool RemoveData(object data)
    {
        bool removed = false;
        Locked(LockData, "RemoveData", () => removed = data is T item && _datas.Remove(item));
        return removed;
    }

    public override void ClearData() => Locked(LockData, "ClearData", () => _datas.Clear());

    /// <summary>Deletes the main file; the backups stay, so the next load brings back the newest one.</summary>
    public override void Delete() => Locked(LockFile, "Delete", () => Files.Delete(_fullpath));

    /// <summary>The path of backup number <paramref name="index"/>, or of the legacy backup without one.</summary>
    public string GetFilePath(int? index = null)
    {
        savePathBuilder.Clear().Append(_folder).Append('/').Append(BackupPrefix).Append('_');
        if (index != null) savePathBuilder.Append(index.Value).Append('_');
        return savePathBuilder.Append(Filename).ToString();
    }

    /// <summary>True when the main file exists and holds nothing (a byte-order mark alone counts as nothing).</summary>
    public bool IsFileEmpty()
    {
        bool empty = false;
        Locked(LockFile, "IsFileEmpty", () =>
            empty = Files.Exists(_fullpath) && StringHelper.RemoveUtf8Bom(Files.ReadAllBytes(_fullpath)).Length == 0);
        return empty;
    }

    /// <summary>The main file's content read now; null when it is missing or unreadable.</summary>
    public override object? GetSave()
    {
        using var decoded = PrepareDataForRead(out _);
        return decoded is { HasContent: true } ? Encoding.UTF8.GetString(decoded.Content) : null;
    }

    public override void SaveConfigChange(string field)
    {
        if (field == SaveConfiguration.IdField && Manager.Id != null) UpdateSalt(Manager.Id);
    }

    /// <summary>Re-encrypts the main file under a new salt (which changes the cipher for this run only).</summary>
    public void UpdateSalt(string newSalt)
    {
        if (!Protect || cryptographyMain == null) return;
        var cipher = cryptographyMain;
        Locked(LockFile, "UpdateSalt", () =>
        {
            if (!Files.Exists(_fullpath))
            {
                cipher.Salt = newSalt;
                return;
            }
            byte[] plain = cipher.Decrypt(Files.ReadAllBytes(_fullpath));
            cipher.Salt = newSalt;
            ReplaceAtomically(_fullpath, cipher.Encrypt(plain));
        });
    }

    /// <summary>
    /// Replaces the models by those of an envelope given as JSON text, without a digest check. The text is
    /// decoded first: unreadable content keeps the current models and envelope.
    /// </summary>
    public override void ReplaceData(string content)
    {
        using var decoded = FileStorageManager.DecodeSave(Encoding.UTF8.GetBytes(content), Filename, true,
            FileStorageManager.GetCryptographies(Filename), isDetail: false);
        var list = decoded == null ? null : ParseList(decoded);
        if (decoded == null || list == null) return;
        lock (LockData)
        {
            foreach (var model in _datas) if (model is SaveData saved) saved.RootStorage = null;
            _datas.Clear();
        }
        lock (LockFile) _saveInfo = decoded.Info;
        Adopt(list);
    }

    private SaveInfo NewEnvelope() => new() { Clock = Manager.Clock };

    private void Locked(object monitor, string name, Action body)
    {
        lock (monitor)
        {
            EnterLock(monitor, name);
            try
            {
                body();
            }
            finally
            {
                ExitLock(monitor);
            }
        }
    }

    // A crash between the two steps leaves either the old or the new file in place, never a torn one.
    private void ReplaceAtomically(string path, ReadOnlySpan<byte> bytes)
    {
        string temporary = TemporaryPath(path);
        Files.WriteAndFlush(temporary, bytes);
        Files.Replace(temporary, path);
    }

    private void CopyAtomically(string source, string destination)
    {
        string temporary = TemporaryPath(destination);
        Files.Copy(source, temporary, overwrite: true);
        Files.Replace(temporary, destination);
    }

    private static string TemporaryPath(string path) => path + ".tmp";

    private static string NameWithoutExtension(string path) => Path.GetFileNameWithoutExtension(path);
}
