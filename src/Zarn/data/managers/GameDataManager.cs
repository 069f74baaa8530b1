using System.Reflection;
using Framework.Core;

namespace QuorData;

/// <summary>
/// Keeps every record of type <typeparamref name="T"/>: the records in file order and an index by ID.
/// Concrete managers derive from it, declare <see cref="GameDataManagerAttribute"/> and add their record rules.
/// Main thread only.
/// </summary>
public partial class GameDataManager<T> : IGameDataManager<T> where T : GameData
{
    // Bound at run time per record type and world, shared by every manager of the same T in that world.
    private static readonly WorldLocal<List<string>> _boundFiles = new(static () => new List<string>());

    private List<T>? _gameData;
    private readonly Dictionary<string, T> _gameDataIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _positions = new(StringComparer.Ordinal);
    private readonly GameDataManagerAttribute? _managerAttribute;
    private readonly string? _name;

    /// <exception cref="IndexOutOfRangeException">The concrete class declares no descriptor.</exception>
    protected GameDataManager()
    {
        _managerAttribute = GetType().GetCustomAttribute<GameDataManagerAttribute>(inherit: false)
            ?? throw new IndexOutOfRangeException(
                "Data manager " + TypeIdentity.FullName(GetType()) + " declares no GameDataManagerAttribute");
    }

    /// <summary>A manager without descriptor: named explicitly, its file bound to the record type.</summary>
    public GameDataManager(string name, string fileURI)
    {
        _name = name;
        AddDataFile(fileURI);
    }

    public string? Name => string.IsNullOrEmpty(_name) ? _managerAttribute?.Name : _name;

    public Type DataType => typeof(T);

    public Type SerializedDataType => typeof(List<T>);

    /// <summary>Number of held records; 0 while none is held.</summary>
    public int Count => _gameData?.Count ?? 0;

    public T? this[string? key] => Get(key);

    public T? this[int index] => Get(index);

    /// <summary>The record indexed under <paramref name="key"/>; null for a null key or an unknown ID.</summary>
    public T? Get(string? key) => key != null && _gameDataIndex.TryGetValue(key, out var data) ? data : null;

    /// <summary>The record at <paramref name="index"/>; null while no list is held.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The position is outside a held list.</exception>
    public T? Get(int index) => _gameData?[index];

    /// <summary>The held list itself (not a copy); null while none is held.</summary>
    public List<T>? GetData() => _gameData;

    object? IGameDataManager.GetData() => _gameData;

    public ICollection<string> GetKeys() => _gameDataIndex.Keys;

    /// <summary>From now on the files bound to <typeparamref name="T"/> replace every descriptor's files.</summary>
    public static void AddDataFile(string streamingAssetFilePath) => _boundFiles.Value.Add(streamingAssetFilePath);

    /// <summary>The bound files of the record type when any, else the descriptor's; without extension.</summary>
    public virtual List<string>? GetDataFilesURI(string assetsRoot)
    {
        List<string> bound = _boundFiles.Value;
        if (bound.Count == 0) return _managerAttribute?.ResolveDataPath(false, assetsRoot) ?? new List<string>();
        return bound.Select(DataPath.RemoveExtension).ToList();
    }
}
