using Vexel;

namespace Framework.AssetManagement;

/// <summary>The fallback for extensions no processor serves: the source's bytes. Not registered.</summary>
public sealed class DefaultProcessor : IAssetProcessor
{
    public object? Process(string asset, object data) => data switch
    {
        WebRequest request => request.bytes,
        AssetFileReader reader => reader.Bytes,
        _ => null,
    };
}
