namespace Framework.Core;

/// <summary>Platform switches, fixed when first created; desktop: plain files, blocking and threads on.</summary>
public sealed class SystemCoreBase : LazySingleton<SystemCoreBase>
{
    private SystemCoreBase()
        : this(useCompressedAssets: false, allowThreadBlock: true, allowThreading: true)
    {
    }

    private SystemCoreBase(bool useCompressedAssets, bool allowThreadBlock, bool allowThreading)
    {
        UseCompressedAssets = useCompressedAssets;
        AllowThreadBlock = allowThreadBlock;
        AllowThreading = allowThreading;
    }

    public bool UseCompressedAssets { get; }

    public bool AllowThreadBlock { get; }

    public bool AllowThreading { get; }

    /// <summary>Another platform's switches for the current world.</summary>
    internal static void InstallSwitches(bool useCompressedAssets, bool allowThreadBlock, bool allowThreading) =>
        Install(new SystemCoreBase(useCompressedAssets, allowThreadBlock, allowThreading));
}
