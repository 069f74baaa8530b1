namespace Vexel;

/// <summary>
/// Base of loaded data that lives in an engine world without being part of a scene: texts, textures, clips,
/// fonts, materials. Destroying one (at once or at the end of the frame) lets go of what it holds in a back
/// end. Main thread only.
/// </summary>
public abstract class AssetObject : EngineObject
{
    /// <summary>Creates the asset in <paramref name="engine"/> under <paramref name="name"/>.</summary>
    protected AssetObject(Engine engine, string name)
        : base(engine)
    {
        this.name = name;
    }

    /// <summary>Called once when the asset is destroyed; releases what a back end holds for it.</summary>
    protected virtual void OnDestroyAsset()
    {
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        IsDestroyPending = true;
        IsDestroyed = true;
        OnDestroyAsset();
    }
}
