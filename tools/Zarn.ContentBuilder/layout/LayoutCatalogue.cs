namespace Zarn.ContentBuilder.Layout;

/// <summary>
/// The windows every layout source defines, and the references waiting to be checked against them once all
/// layout sources are read.
/// </summary>
internal sealed class LayoutCatalogue
{
    // The coins' price widget is specified in the widgets layout and again, with its icon script, among the menu
    // services; the shell loads the services later, so theirs is the one shown. The game's debug layout and the
    // framework's each have a "DebugMenu": neither loads at start, and the one registered last is shown.
    private static readonly HashSet<string> TwiceByDesign = new(StringComparer.Ordinal) { "PriceCoins", "DebugMenu" };

    private readonly Dictionary<string, (string File, int Line)> _windows = new(StringComparer.Ordinal);
    private readonly List<(string File, int Line, string WindowId)> _references = new();

    /// <summary>
    /// Records a window; a second definition of one id anywhere in the content set is an error, but for the one id
    /// defined twice by design.
    /// </summary>
    public void AddWindow(string file, int line, string id, List<BuildError> errors)
    {
        // The window manager keeps whichever file loads last, so two definitions make the shown one a matter
        // of load order.
        if (_windows.TryGetValue(id, out var first) && !TwiceByDesign.Contains(id))
        {
            errors.Add(new BuildError(file, line, $"window '{id}' is already defined at {first.File}({first.Line})"));
            return;
        }
        _windows[id] = (file, line);
    }

    public void AddReference(string file, int line, string windowId) => _references.Add((file, line, windowId));

    public void CheckReferences(List<BuildError> errors)
    {
        foreach (var (file, line, id) in _references)
        {
            if (_windows.ContainsKey(id)) continue;
            errors.Add(new BuildError(file, line, $"'{id}' names no window of a layout"));
        }
    }
}
