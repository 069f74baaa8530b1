namespace Framework.AssetManagement;

/// <summary>The window toolkit's registry of window layouts, as the layout files' processor sees it.</summary>
public interface IWindowLayoutRegistry
{
    /// <summary>What a layout file decodes to: the list of its window models.</summary>
    Type LayoutListType { get; }

    /// <summary>Registers a decoded layout file's windows under the asset id.</summary>
    void RegisterLayouts(object layouts, string asset);
}

/// <summary>
/// Where the layout processor finds the current world's layout registry. The window toolkit names its source once,
/// when its window manager's type is first used; until then no world has a window manager to register with.
/// </summary>
public static class WindowLayoutRegistry
{
    private static Func<IWindowLayoutRegistry?>? _source;

    /// <summary>The current world's registry, or none.</summary>
    public static IWindowLayoutRegistry? Current => Volatile.Read(ref _source)?.Invoke();

    /// <summary>Names the source; the first one named stays.</summary>
    public static void Install(Func<IWindowLayoutRegistry?> source) =>
        Interlocked.CompareExchange(ref _source, source, null);
}
