using Framework.Core;
using Framework.QuorScript;
using Vexel;

namespace QuorWin;

/// <summary>
/// How a scroll area draws a list: which registered window draws which data type, spacing, and optional
/// callbacks that pick a window, replace the bound data or tag an item.
/// </summary>
public sealed class ScrollElementInfo
{
    public ScrollElementInfo() { }

    public ScrollElementInfo(Func<object, string?>? resolveWindow, Func<object, object?>? resolveData) =>
        (ResolveWindow, ResolveData) = (resolveWindow, resolveData);

    public WindowsMap WindowsMap { get; } = new();

    public float DetectZoneScale { get; set; } = 1f;
    public Vector2 Scale { get; set; } = new(1f, 1f);
    public Vector2 BetweenSpace { get; set; }
    public bool IncludeElementWidth { get; set; }
    public bool IncludeElementHeight { get; set; }
    public bool IsMultiLine { get; set; }
    public bool LockWhenMoving { get; set; }

    /// <summary>Consulted when no window is registered for a data object's exact type.</summary>
    public Func<object, string?>? ResolveWindow { get; set; }

    /// <summary>Applied to each data object before it is bound.</summary>
    public Func<object, object?>? ResolveData { get; set; }

    public Func<object, string?>? SetTag { get; set; }

    /// <exception cref="ArgumentNullException">No type, or no window id.</exception>
    /// <exception cref="ArgumentException">The type is registered already.</exception>
    public void AddTemplate(Type? type, string? windowId)
    {
        ArgumentNullException.ThrowIfNull(type, "type");
        if (string.IsNullOrEmpty(windowId)) throw new ArgumentNullException("template");
        WindowsMap.Add(type, windowId);
    }

    /// <summary>Registers by the type's short name, ignoring case, across the loaded code.</summary>
    /// <exception cref="ArgumentException">No type has that name.</exception>
    public void AddTemplate(string typeName, string? windowId)
    {
        Type type = AssemblyHelper.GetTypeFromPartialName(typeName)
            ?? throw new ArgumentException(string.Format("Failed to find type {0}", typeName), nameof(typeName));
        AddTemplate(type, windowId);
    }

    public void ResetTemplate() => WindowsMap.Clear();
}
