using Vexel;

namespace Framework.AssetManagement;

/// <summary>Bundle files: the bundle opened from the file's bytes, named after the asset id.</summary>
[FileExtension(".vexel3d")]
public sealed class AssetBundleProcessor : IAssetProcessor
{
    public object? Process(string asset, object data)
    {
        AssetBundle? bundle = data switch
        {
            WebRequest request => AssetBundle.LoadFromMemory(request.bytes),
            AssetFileReader reader => reader.AssetBundle,
            _ => null,
        };
        if (bundle == null) throw new InvalidOperationException();
        bundle.name = asset;
        return bundle;
    }
}
