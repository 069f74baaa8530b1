namespace Framework.Core;

/// <summary>Platform switches, fixed when first created; desktop: plain files, blocking and threads on.</summary>
public sealed class SystemCoreBase : LazySingleton<SystemCoreBase>
{
    private SystemCoreBase()
    {
    }

    public bool UseCompressedAssets { get; } = false;

    public bool AllowThreadBlock { get; } = true;

    public bool AllowThreading { get; } = true;
}
