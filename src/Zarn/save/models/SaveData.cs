using System.Collections;
using System.Text.Json.Serialization;
using Framework.Data;

namespace Framework.Save;

/// <summary>
/// The base of saved models: state lives in a property bag, and every change reaches the storage the model (or
/// the model it is nested in) is bound to. Main thread only.
/// </summary>
[Framework.Core.BuildIndexed]
public abstract partial class SaveData : IProxyData
{
    private readonly ObjectPropertiesStore? _propertiesStore;
    private string? _storageName;
    private LocalStorage? _rootStorage;
    private bool _isInitialized;
    private long _walkMark;

    // The number of the latest walk over model trees: a model marked with a walk's number was reached by it.
    private static long _walks;

    protected SaveData()
        : this(string.Empty, null)
    {
    }

    /// <param name="keyRoom">Keys the model's bag holds before it grows (see
    /// <see cref="ObjectPropertiesStore(int)"/>).</param>
    protected SaveData(int keyRoom)
    {
        _propertiesStore = new ObjectPropertiesStore(keyRoom);
        _propertiesStore.TryAdopt(this);
    }

    /// <param name="storageName">Binds the new model to that storage; empty leaves it unbound.</param>
    /// <param name="storeCallback">Makes the bag in place of the default one; may give none.</param>
    protected SaveData(string storageName, Func<SaveData, ObjectPropertiesStore?>? storeCallback)
    {
        _propertiesStore = storeCallback != null ? storeCallback(this) : new ObjectPropertiesStore();
        // A bag of its own tells the model directly; one another model already owns is subscribed to.
        if (_propertiesStore != null && !_propertiesStore.TryAdopt(this)) _propertiesStore.Changed += OnPropertyChanged;
        Storage = storageName;
    }

    /// <summary>True on a model read from a storage file; copied to nested models when they are attached.</summary>
    [JsonIgnore]
    public bool FromSave { get; set; }

    /// <summary>The live key-value map of the bag.</summary>
    [JsonIgnore]
    public IReadOnlyDictionary<string, object?> PropertyDictionary =>
        _propertiesStore?.PropertyDictionary ?? (IReadOnlyDictionary<string, object?>)new Dictionary<string, object?>();

    [JsonIgnore]
    protected IPropertiesStore? Store => _propertiesStore;

    /// <summary>
    /// The storage that receives this model's changes; setting it attaches every nested model too, with this
    /// model's <see cref="FromSave"/>.
    /// </summary>
    internal LocalStorage? RootStorage
    {
        get => _rootStorage;
        set => DeepAssignStorage(value, Interlocked.Increment(ref _walks));
    }

    public T? GetProperty<T>(string key) => _propertiesStore == null ? default : _propertiesStore.GetProperty<T>(key);

    public void SetProperty<T>(string key, T value) => _propertiesStore?.SetProperty(key, value);

    /// <summary>
    /// What <see cref="SetProperty{T}"/> does, for a reader filling a model it has just made: a plain value (a
    /// text, a number, a flag) under a key not yet written, on a model nothing is bound to or subscribes to, goes
    /// into the bag without the notices nobody would receive; anything else goes through the setter.
    /// </summary>
    internal void SetReadProperty<T>(string key, T value)
    {
        bool plain = typeof(T) == typeof(string)
            || typeof(T).IsValueType && Nullable.GetUnderlyingType(typeof(T)) == null;
        if (plain && _rootStorage == null && _propertiesStore != null
            && _propertiesStore.TryAddRead(key, BoxedValues.Box(value)))
        {
            return;
        }
        SetProperty(key, value);
    }

    public virtual void SetProperty(string key, object? value) => SetPropertyImpl(key, value);

    public virtual object? GetProperty(string key) => GetPropertyImpl(key);

    /// <summary>Marks the model initialised and initialises the models held in its values.</summary>
    public virtual void Initialize()
    {
        _isInitialized = true;
        foreach (object? value in PropertyDictionary.Values)
        {
            switch (value)
            {
                case SaveData model:
                    model.Initialize();
                    break;
                case IDictionary map:
                    foreach (object? item in map.Values) (item as SaveData)?.Initialize();
                    break;
                case IList list:
                    foreach (object? item in list) (item as SaveData)?.Initialize();
                    break;
            }
        }
    }

    public virtual bool IsInitialized() => _isInitialized;

    /// <summary>Nothing: every change already reaches the storage through the bag's notices.</summary>
    public void NotifyChange(bool immediate)
    {
    }

    protected virtual void SetPropertyImpl(string key, object? value) => _propertiesStore?.SetProperty(key, value);

    protected virtual object? GetPropertyImpl(string key) => _propertiesStore?.GetProperty(key);

    internal void OnPropertyChanged(SaveOperationType operation, object? data)
    {
        // An unbound model's changes reach no storage, and its new children are not attached.
        if (_rootStorage == null) return;
        if (data is SaveData child && !ReferenceEquals(child, this))
        {
            if (operation == SaveOperationType.ItemDeleted) child.RootStorage = null;
            else if (operation == SaveOperationType.ItemAdded) child.RootStorage = _rootStorage;
        }
        if (!ReferenceEquals(data, _propertiesStore)) _rootStorage.NotifyChanges(operation, data);
        _rootStorage.NotifyChanges(SaveOperationType.ItemUpdated, this);
    }

    // Each walk marks the models it reaches with its own number, so a model tree that holds a loop ends instead
    // of recursing until the stack overflows, and the walk allocates neither a set of the models it has seen nor
    // a token of its own (an object per load, when each load binds its record).
    private void DeepAssignStorage(LocalStorage? storage, long walk)
    {
        if (_walkMark == walk) return;
        _walkMark = walk;
        _rootStorage = storage;
        if (_propertiesStore == null) return;
        var visitor = new AssignVisitor(this, storage, walk);
        _propertiesStore.VisitSaveObjects(ref visitor);
    }

    private readonly struct AssignVisitor : ISaveObjectVisitor
    {
        private readonly SaveData _parent;
        private readonly LocalStorage? _storage;
        private readonly long _walk;

        public AssignVisitor(SaveData parent, LocalStorage? storage, long walk)
        {
            _parent = parent;
            _storage = storage;
            _walk = walk;
        }

        public void Visit(SaveData model)
        {
            model.FromSave = _parent.FromSave;
            model.DeepAssignStorage(_storage, _walk);
        }
    }
}
