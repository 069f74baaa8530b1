namespace Framework.QuorScript;

/// <summary>
/// What the rest of the game holds for a piece of script: a text compiled once (at construction unless lazy),
/// whose top-level functions are called by name, optionally bound to the events of a window element type.
/// Used from the main thread only; its variables are shared by all its callers.
/// </summary>
public abstract partial class QuorScriptBaseProgram
{
    private static readonly Framework.Core.WorldLocal<IElementEventRegistry> _eventRegistries = new();

    protected string? _stringToCompile;
    protected VariablesContext? _globalScope;
    protected bool _allowGlobals;
    protected VariablesContext? _exposedScope;

    /// <summary>The window element model whose script this is, or null.</summary>
    public object? elementContext;

    /// <summary>Where the text comes from, named in error lines; null when unknown.</summary>
    public string? codeContext;

    protected QuorScriptBaseProgram(string? expression)
        : this(expression, false, null, false, null, null)
    {
    }

    protected QuorScriptBaseProgram(string? expression, bool lazyCompile)
        : this(expression, lazyCompile, null, false, null, null)
    {
    }

    protected QuorScriptBaseProgram(string? expression, bool lazyCompile, VariablesContext? globalScope)
        : this(expression, lazyCompile, globalScope, false, null, null)
    {
    }

    protected QuorScriptBaseProgram(
        string? expression,
        bool lazyCompile,
        VariablesContext? globalScope,
        bool AllowGlobals,
        object? elementContext,
        string? codeContext)
    {
        this.elementContext = elementContext;
        this.codeContext = codeContext;
        _stringToCompile = expression ?? string.Empty;
        _allowGlobals = AllowGlobals;
        _globalScope = globalScope;
        // A compile error leaves the constructor: a program that exists has compiled (or is lazy).
        if (!lazyCompile) Compile();
    }

    /// <summary>The window toolkit's event table; consulted when compiling element scripts and binding them.</summary>
    public static IElementEventRegistry? EventRegistry
    {
        get => _eventRegistries.Current;
        set => _eventRegistries.Current = value;
    }

    /// <summary>The scope holding the program's functions and top-level variables, once compiled.</summary>
    public VariablesContext? ExposedScope => _exposedScope;

    public abstract void Compile();

    /// <summary>
    /// The program for an element or data script: null for a missing or empty text, a native program for "@Name",
    /// otherwise an interpreted one with "global" declarations allowed. Compile errors reach the caller.
    /// </summary>
    public static QuorScriptBaseProgram? CompileNewScript(string? script, object? elementContext, string? codeContext)
    {
        if (string.IsNullOrEmpty(script)) return null;
        if (script[0] == '@')
            return new QuorScriptNativeProgram(script, false, null, true, elementContext, codeContext);
        return new QuorScriptProgram(script, false, null, true, elementContext, codeContext);
    }

    /// <summary>The parsing context a compile of this program starts from.</summary>
    protected ParsingContext CreateParsingContext() =>
        new(_globalScope, _allowGlobals)
        {
            elementContext = elementContext,
            codeContext = codeContext ?? string.Empty,
            eventRegistry = EventRegistry,
        };

    /// <summary>Forgets what only compiling needed.</summary>
    protected void ReleaseSource()
    {
        _stringToCompile = null;
        _globalScope = null;
    }
}
