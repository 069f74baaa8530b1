using System.Text.Json.Serialization;

namespace Framework.Save;

public abstract partial class SaveData
{
    /// <summary>
    /// The storage this model is bound to as a top-level item; empty when unbound. Binding pushes the model into
    /// that storage's list; unbinding removes it.
    /// </summary>
    /// <exception cref="ArgumentException">The save manager has no storage of that name.</exception>
    [JsonIgnore]
    public string Storage
    {
        get => _storageName ?? string.Empty;
        set
        {
            value ??= string.Empty;
            if (value == Storage) return;
            if (!string.IsNullOrEmpty(_storageName))
            {
                _rootStorage?.Remove(this, notify: true);
                RootStorage = null;
                _storageName = null;
            }
            if (value.Length == 0) return;
            var storage = SaveManager.Instance.GetStorage(value)
                ?? throw new ArgumentException("The save manager has no storage named '" + value + "'", nameof(value));
            _storageName = value;
            RootStorage = storage;
            storage.Push(this);
        }
    }

    /// <summary>The item list of the named storage, reloaded from its file first when asked; null without
    /// one.</summary>
    public static List<T>? LoadLocally<T>(bool forceLoad, string storageName)
    {
        var storage = SaveManager.Instance.GetStorage(storageName);
        if (storage == null) return null;
        if (forceLoad) storage.LoadSync();
        // A file storage hands out a read-only view of its list; its items are the same models.
        return storage.GetData() as List<T> ?? storage.GetData().OfType<T>().ToList();
    }

    /// <summary>The first item of the named storage when it is a <typeparamref name="T"/>, else null.</summary>
    public static T? LoadSingleInstanceLocally<T>(bool forceLoad, string storageName)
        where T : class =>
        LoadLocally<T>(forceLoad, storageName) is { Count: > 0 } list ? list[0] : null;

    /// <summary>The first saved object of the named storage with that id (ordinal), or null.</summary>
    public static T? LoadObjectWithId<T>(string objectId, string storageName)
        where T : class
    {
        var storage = SaveManager.Instance.GetStorage(storageName);
        if (storage == null) return null;
        foreach (object item in storage.GetData())
        {
            if (item is SaveObject saved && string.Equals(saved.ObjectId, objectId, StringComparison.Ordinal))
            {
                return item as T;
            }
        }
        return null;
    }

    /// <summary>Makes this model the named storage's only item and asks it to save now.</summary>
    public void SaveLocally<T>(bool saveAsync, string storageName)
    {
        var storage = SaveManager.Instance.GetStorage(storageName);
        if (storage == null) return;
        storage.Clear();
        storage.Push(this);
        storage.Save(saveAsync);
    }
}
