using System.Reflection;

namespace Framework.Core;

/// <summary>A scene's assets in priority batches, loaded before the scene starts.</summary>
public sealed class SceneStorage
{
    private readonly Dictionary<int, AssetBatchInfo> _batchsMap = new();
    private int _processedBatch;

    /// <summary>Binds the scene's attributed one-argument methods as the callbacks of their batches.</summary>
    public SceneStorage(BaseScene scene)
    {
        Type? resultType = Loader?.ResultType;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (MethodInfo method in scene.GetType().GetMethods(flags))
        {
            var attribute = method.GetCustomAttribute<AssetLoadCallbackAttribute>();
            ParameterInfo[] parameters = method.GetParameters();
            if (attribute == null || parameters.Length != 1) continue;
            if (resultType != null && parameters[0].ParameterType != resultType) continue;
            // A later method of the same priority replaces the earlier one's callback.
            GetBatchInfo(attribute.Priority).Callback = result => method.Invoke(scene, new[] { result });
        }
    }

    public event Action? AssetLoaded;

    private static readonly WorldLocal<ISceneAssetLoader> _loaders = new();
    private static readonly WorldLocal<ISceneAssetLoader> _defaultLoaders = new();

    /// <summary>
    /// The batch loading the world's scenes use: <see cref="DefaultLoader"/> unless another is set (null restores
    /// it).
    /// </summary>
    public static ISceneAssetLoader? Loader
    {
        get => _loaders.Current ?? _defaultLoaders.Current;
        set => _loaders.Current = value;
    }

    /// <summary>The world's loader when none is set: the asset manager's, installed when the world makes one.</summary>
    public static ISceneAssetLoader? DefaultLoader
    {
        get => _defaultLoaders.Current;
        set => _defaultLoaders.Current = value;
    }

    public void AddAsset(string assetId, int priority) => GetBatchInfo(priority).Assets.Add(assetId);

    public AssetBatchInfo GetBatchInfo(int priority)
    {
        if (!_batchsMap.TryGetValue(priority, out AssetBatchInfo? batch))
        {
            batch = new AssetBatchInfo(priority);
            _batchsMap[priority] = batch;
        }

        return batch;
    }

    /// <summary>Requests every batch; <see cref="AssetLoaded"/> follows the last one, or at once without any.</summary>
    public void LoadAsset()
    {
        if (_batchsMap.Count == 0)
        {
            OnAssetLoaded();
            return;
        }

        ISceneAssetLoader loader = Loader ?? throw new InvalidOperationException("No asset manager is created");
        foreach (AssetBatchInfo batch in _batchsMap.Values.ToArray())
        {
            loader.GetAssetAsync(batch.Assets, result =>
            {
                batch.Callback?.Invoke(result);
                BatchProcessed(result);
            }, batch.Priority);
        }
    }

    public void BatchProcessed(object? result)
    {
        _processedBatch++;
        if (_processedBatch == _batchsMap.Count) OnAssetLoaded();
    }

    public void OnAssetLoaded() => AssetLoaded?.Invoke();

    /// <summary>One batch: its priority, its asset ids and the scene method that receives its result.</summary>
    public sealed class AssetBatchInfo
    {
        private readonly int _priority;
        private readonly List<string> _assets = new();

        public AssetBatchInfo(int priority)
        {
            _priority = priority;
        }

        public int Priority => _priority;

        public List<string> Assets => _assets;

        public Action<object?>? Callback { get; set; }
    }
}
