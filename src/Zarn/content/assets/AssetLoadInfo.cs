using Framework.Core;

namespace Framework.AssetManagement;

/// <summary>One load entry of a batch: an asset's path, its loaded data and, for a bundle file, its members.</summary>
public sealed class AssetLoadInfo : IPoolable
{
    public const string BundleExtension = PathHelper.BundleExtension;
    public const int DefaultLoadInfoPoolCapacity = 12;

    private object? _data;
    private bool _isLoaded;

    /// <summary>Whether the loaded source goes through its extension's processor; on when new or reset.</summary>
    public bool processData = true;

    public AssetPath Asset { get; private set; } = null!;

    public string Id => Asset.Id;

    public List<AssetLoadInfo> Childs { get; } = new(4);

    public bool IsBundle { get; private set; }

    /// <summary>The loaded flag; a bundle entry also reads loaded once every member is.</summary>
    public bool IsLoaded => _isLoaded || (IsBundle && Childs.TrueForAll(static child => child._isLoaded));

    /// <summary>What was loaded; setting it marks the entry loaded, even with null.</summary>
    public object? Data
    {
        get => _data;
        set
        {
            _data = value;
            _isLoaded = true;
        }
    }

    public bool IsPooled { get; set; }

    public void PrepareLoad(AssetPath path)
    {
        Asset = path;
        IsBundle = path.Source?.EndsWith(BundleExtension, StringComparison.Ordinal) ?? false;
    }

    public void AddChild(AssetLoadInfo child) => Childs.Add(child);

    public void Reset()
    {
        Asset = null!;
        IsBundle = false;
        _isLoaded = false;
        _data = null;
        processData = true;
        Childs.Clear();
    }

    public void Dispose() => Reset();
}
