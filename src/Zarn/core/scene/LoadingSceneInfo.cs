namespace Framework.Core;

/// <summary>A loading scene class found by its marker; the assets file is not kept.</summary>
public sealed class LoadingSceneInfo
{
    private readonly Type _type;

    public LoadingSceneInfo(Type type, string? assetsFile)
    {
        _type = type;
    }

    public Type Type => _type;
}
