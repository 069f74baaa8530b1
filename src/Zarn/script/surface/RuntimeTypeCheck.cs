namespace Framework.QuorScript;

/// <summary>
/// The run-time half of the surface, for the two places where a value's static type says less than its real one:
/// a cast or "as" from a wider type, and the call of a delegate. Variance lets a delegate of a hidden shape pass
/// as a visible one (a type resolver as a <c>Func&lt;string, object&gt;</c>), so the real type must be visible too.
/// Remembers the last type it let through, so a node that keeps seeing one type pays one comparison.
/// </summary>
internal struct RuntimeTypeCheck
{
    private Type? _lastVisible;

    /// <exception cref="RunTimeException">The value's own type is not on the script surface.</exception>
    public void Check(object? value, int line)
    {
        if (value == null) return;
        Type type = value.GetType();
        if (type == _lastVisible) return;
        if (!ScriptCompilerSettings.IsTypeReachable(type))
        {
            throw new RunTimeException(string.Format("Line {0} - A value of type '{1}' is not accessible from scripts",
                line, type));
        }
        _lastVisible = type;
    }
}
