namespace Framework.QuorScript;

/// <summary>
/// A compiled script text: its statements run with <see cref="Exec()"/>, its functions are called by name and its
/// top-level variables read by name. Compiles once; every run shares the same variables.
/// </summary>
public sealed partial class QuorScriptProgram : QuorScriptBaseProgram
{
    private Expression? _expr;

    public QuorScriptProgram(string? expression) : base(expression)
    {
    }

    public QuorScriptProgram(string? expression, bool lazyCompile) : base(expression, lazyCompile)
    {
    }

    public QuorScriptProgram(string? expression, bool lazyCompile, VariablesContext? globalScope)
        : base(expression, lazyCompile, globalScope)
    {
    }

    public QuorScriptProgram(
        string? expression,
        bool lazyCompile,
        VariablesContext? globalScope,
        bool AllowGlobals,
        object? elementContext,
        string? codeContext)
        : base(expression, lazyCompile, globalScope, AllowGlobals, elementContext, codeContext)
    {
    }

    public QuorScriptProgram(string script, string codeContext, VariablesContext? globalScope = null,
        bool allowGlobals = false)
        : base(script, false, globalScope, allowGlobals, null, codeContext)
    {
    }

    /// <summary>The compiled root node; compiles a lazy program first.</summary>
    public Expression Root
    {
        get
        {
            Compile();
            return _expr!;
        }
    }

    public override void Compile()
    {
        if (_expr != null) return;
        ParsingContext context = CreateParsingContext();
        _expr = QuorScriptCompiler.ParseExecExpression(_stringToCompile ?? string.Empty, context);
        _exposedScope = context.TopStack;
        ReleaseSource();
    }

    /// <summary>Runs the top-level statements once; their variable initializers run again each time.</summary>
    public void Exec()
    {
        Compile();
        ScriptLimits.RunState limits = ScriptLimits.Enter();
        try
        {
            FlowControl flow = FlowControl.Run;
            _expr!.Execute(ref flow);
        }
        finally
        {
            ScriptLimits.Exit(limits);
        }
    }

    public override string ToString() => _stringToCompile ?? "Released script";
}
