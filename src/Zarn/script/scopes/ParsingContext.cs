namespace Framework.QuorScript;

/// <summary>The compiler's view of scopes while compiling one program or one function body.</summary>
public sealed class ParsingContext
{
    private readonly List<VariablesContext> _privateVariables = new();
    private readonly VariablesContext _globalVariables;
    private readonly bool _allowGlobals;

    /// <summary>The window element model the script belongs to; enables the event-signature check.</summary>
    public object? elementContext;

    /// <summary>Where the code comes from; named in run-time error lines.</summary>
    public string codeContext = string.Empty;

    public ParsingContext? parentContext;
    public Token? LValueTokenQuery;

    /// <summary>The window toolkit's event registry, when the script belongs to an element.</summary>
    public IScriptEventRegistry? eventRegistry;

    public ParsingContext(VariablesContext? globalScope, bool AllowGlobals)
    {
        _globalVariables = globalScope ?? VariablesContext.globalVariables;
        _allowGlobals = AllowGlobals;
        _privateVariables.Add(new VariablesContext());
    }

    public ParsingContext(ParsingContext parent, bool AllowGlobals)
    {
        _globalVariables = parent._globalVariables;
        _allowGlobals = AllowGlobals;
        parentContext = parent;
        Nesting = parent.Nesting;
        _privateVariables.AddRange(parent._privateVariables);
        _privateVariables.Add(new VariablesContext());
    }

    /// <summary>How deep the compiler is in nested statements and operands; a function body goes on counting.</summary>
    internal int Nesting { get; set; }

    public VariablesContext TopStack => _privateVariables[^1];

    public VariablesContext GlobalScope => _globalVariables;

    public bool AllowGlobal => _allowGlobals;

    public int StackDepth => _privateVariables.Count;

    public void PushStack() => _privateVariables.Add(new VariablesContext());

    public void PopStack() => _privateVariables.RemoveAt(_privateVariables.Count - 1);

    public VariableDefinition? FindVariable(string identifier)
    {
        for (int i = _privateVariables.Count - 1; i >= 0; i--)
        {
            VariableDefinition? found = _privateVariables[i].GetVariable(identifier);
            if (found != null) return found;
        }
        return _globalVariables.GetVariable(identifier);
    }

    public FunctionDefinition? FindFunction(string identifier)
    {
        for (int i = _privateVariables.Count - 1; i >= 0; i--)
        {
            FunctionDefinition? found = _privateVariables[i].GetFunction(identifier);
            if (found != null) return found;
        }
        return _globalVariables.GetFunction(identifier);
    }

    public void GetSymbols(HashSet<string> symbols)
    {
        foreach (VariablesContext scope in _privateVariables) scope.GetSymbols(symbols);
        _globalVariables.GetSymbols(symbols);
    }
}
