namespace QuorData;

/// <summary>
/// The single registry of data managers: by manager class, record type, data file and name. A manager's
/// position in the registration list is what the four maps store. Main thread only.
/// </summary>
public sealed partial class GameDataBroker
{
    // Holds no game state: a serializer over the fixed registry and the typed entry of each record-list type.
    private static readonly DataFileDecoder DefaultDecoder = new();
    private static readonly Framework.Core.WorldLocal<GameDataBroker> _instances = new(CreateDefault);

    private readonly List<IGameDataManager> _managers = new();
    private readonly Dictionary<Type, int> _dataManagerMap = new();
    private readonly Dictionary<Type, int> _managersByDataTypeMap = new();
    private readonly Dictionary<string, int> _managersByFile = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _managersByName = new(StringComparer.Ordinal);

    internal GameDataBroker(IDataAssetSource? assets = null) => Assets = assets;

    /// <summary>The broker of the current world, created on first use.</summary>
    public static GameDataBroker Instance => _instances.Value;

    /// <summary>Where data files are loaded from and decoded.</summary>
    public IDataAssetSource? Assets { get; set; }

    /// <summary>A new array of the registered managers, in registration order.</summary>
    public IGameDataManager[] Managers => _managers.ToArray();

    /// <summary>
    /// A broker with no data files to read yet: the composition root gives it the asset layer's streaming source
    /// (<see cref="Assets"/>), whose files the broker's own managers decode (<see cref="DecodeDataFile"/>).
    /// </summary>
    public static GameDataBroker CreateDefault() => new();

    /// <summary>A data file's bytes in the serializer's list form, as <paramref name="listType"/>.</summary>
    internal static object? DecodeDataFile(byte[] bytes, Type listType) => DefaultDecoder.Decode(bytes, listType);

    /// <summary>Makes this the broker of the engine's world.</summary>
    public void Install(Vexel.Engine engine) => _instances.Set(engine, this);

    /// <summary>Installs the broker of the current world (null: the next read creates a fresh one).</summary>
    internal static void InstallCurrent(GameDataBroker? broker) => _instances.Current = broker;

    public T? GetManager<T>() where T : class, IGameDataManager =>
        _dataManagerMap.TryGetValue(typeof(T), out int i) ? _managers[i] as T : null;

    public IGameDataManager? GetManagerByDataType(Type dataType) =>
        _managersByDataTypeMap.TryGetValue(dataType, out int i) ? _managers[i] : null;

    public IGameDataManager? GetManagerByDataType<T>() => GetManagerByDataType(typeof(T));

    /// <summary>Finds the owner of <paramref name="file"/>, with or without its extension.</summary>
    public IGameDataManager? GetManagerByFile(string file) =>
        _managersByFile.TryGetValue(DataPath.RemoveExtension(file), out int i) ? _managers[i] : null;

    public IGameDataManager? GetManagerByName(string name) =>
        _managersByName.TryGetValue(name, out int i) ? _managers[i] : null;

    /// <summary>The record-list type that <paramref name="file"/> decodes to; null when no manager owns it.</summary>
    public Type? GetSerializedTypeByFile(string file) => GetManagerByFile(file)?.SerializedDataType;

    public void Update()
    {
    }

    public void OnPause(bool pauseState)
    {
    }

    public void OnQuit()
    {
        _managersByDataTypeMap.Clear();
        _managers.Clear();
        _dataManagerMap.Clear();
        _managersByFile.Clear();
        _managersByName.Clear();
    }
}
