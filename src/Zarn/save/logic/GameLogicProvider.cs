using System.Reflection;
using Framework.Core;

namespace Framework.Save;

/// <summary>
/// Finds every concrete <see cref="IGameLogic"/>, restores each from its save storage or constructs it,
/// initialises them in the order found, and hands them out by exact type.
/// </summary>
public sealed class GameLogicProvider
{
    private static readonly WorldLocal<GameLogicProvider> _instances =
        new(static () => new GameLogicProvider(TypeSource));
    private static readonly WorldLocal<Func<IEnumerable<Type>>> _typeSources = new(static () => DetectedTypes);

    private readonly Func<IEnumerable<Type>> _typeSource;
    private readonly Dictionary<Type, GameLogicInfo> _logics = new();
    private readonly List<Type> _order = new();

    /// <param name="typeSource">The candidate types, in search order (assemblies, then declaration order).</param>
    internal GameLogicProvider(Func<IEnumerable<Type>> typeSource)
    {
        _typeSource = typeSource;
    }

    /// <summary>Where <see cref="Instance"/> looks for logic types; the type detector's listing by default.</summary>
    public static Func<IEnumerable<Type>> TypeSource
    {
        get => _typeSources.Value;
        set => _typeSources.Current = value;
    }

    public static GameLogicProvider Instance => _instances.Value;

    /// <summary>The provider of that engine's world; none before it was first asked for.</summary>
    public static GameLogicProvider? Of(Vexel.Engine engine) => _instances.Get(engine);

    private static IEnumerable<Type> DetectedTypes() => TypeDetector.Current!.GetTypeByParent<IGameLogic>(true);

    /// <summary>Forgets the instance; the next <see cref="Instance"/> is a new, empty provider.</summary>
    public static void Reset()
    {
        _instances.Current = null;
    }

    /// <summary>The start-up task "GameLogics", bound to the provider current when it is made.</summary>
    public static SimpleTask GetInitializeTask()
    {
        var provider = Instance;
        return new SimpleTask("GameLogics", provider.Initialize);
    }

    /// <summary>The registered infos in registration order.</summary>
    public IEnumerable<KeyValuePair<Type, GameLogicInfo>> Infos =>
        _order.Select(t => KeyValuePair.Create(t, _logics[t]));

    /// <summary>Searches, then calls every registered logic's <see cref="IGameLogic.Initialize"/> in order.</summary>
    /// <exception cref="ArgumentException">A declared storage is unknown to the save manager.</exception>
    public void Initialize()
    {
        Search();
        foreach (var type in _order) _logics[type].GameLogic?.Initialize();
    }

    /// <summary>The logic registered under exactly <typeparamref name="T"/>, or null.</summary>
    public T? GetLogic<T>()
        where T : class =>
        _logics.TryGetValue(typeof(T), out var info) ? info.GameLogic as T : null;

    /// <summary>Replaces the logic of the item's own type with a model chosen from a downloaded save.</summary>
    public void SetLogic(IGameLogic? item)
    {
        if (item == null || !_logics.TryGetValue(item.GetType(), out var info)) return;
        string? storage = (info.GameLogic as SaveData)?.Storage;
        info.GameLogic = item;
        if (item is SaveData saved)
        {
            saved.FromSave = true;
            saved.Storage = storage ?? string.Empty;
        }
        item.Initialize();
        item.OnDataUpdated();
    }

    /// <summary>Registers a logic already made, as the search would have; tests and the desktop's stand-alone
    /// battle scenes build their worlds with it.</summary>
    public void Install(IGameLogic logic)
    {
        Type type = logic.GetType();
        if (!_logics.ContainsKey(type)) _order.Add(type);
        _logics[type] = new GameLogicInfo { GameLogic = logic };
    }

    public void OnDataUpdated()
    {
        foreach (var type in _order) _logics[type].GameLogic?.OnDataUpdated();
    }

    private void Search()
    {
        foreach (var type in _typeSource())
        {
            if (!IsConcreteLogic(type) || _logics.ContainsKey(type)) continue;
            var info = CreateInfo(type);
            _logics.Add(type, info);
            _order.Add(type);
        }
    }

    private static GameLogicInfo CreateInfo(Type type)
    {
        var attribute = type.GetCustomAttribute<StorageAttribute>(inherit: false);
        var info = new GameLogicInfo { IsFromSave = attribute != null, SaveStorage = attribute?.Name };
        if (attribute != null)
        {
            var storage = SaveManager.Instance.GetStorage(attribute.Name)
                ?? throw new ArgumentException(string.Format("Failed to find storage {0}", attribute.Name));
            var data = storage.GetData();
            if (data.Count > 0) info.GameLogic = (IGameLogic)data[0];
        }
        if (info.GameLogic == null)
        {
            info.GameLogic = (IGameLogic)Activator.CreateInstance(type, nonPublic: true)!;
            info.IsFromSave = false;
        }
        if (info.GameLogic is SaveData model) model.Storage = info.SaveStorage ?? string.Empty;
        return info;
    }

    private static bool IsConcreteLogic(Type type) =>
        !type.IsAbstract && !type.IsInterface && !type.ContainsGenericParameters &&
        typeof(IGameLogic).IsAssignableFrom(type);
}
