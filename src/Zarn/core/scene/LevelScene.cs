namespace Framework.Core;

/// <summary>A scene that loads its asset batches during <see cref="Initialize"/> before it may start.</summary>
public abstract class LevelScene : BaseScene
{
    private readonly SceneStorage _storage;

    protected LevelScene()
    {
        _storage = new SceneStorage(this);
    }

    public SceneStorage Storage => _storage;

    public override void Initialize(object? data, Action? onSceneReady)
    {
        base.Initialize(data, onSceneReady);
        _storage.AssetLoaded += AssetsLoadingFinished;
        _storage.LoadAsset();
    }

    public override void AssetsLoadingFinished()
    {
        _storage.AssetLoaded -= AssetsLoadingFinished;
        base.AssetsLoadingFinished();
    }
}
