namespace Framework.QuorScript;

/// <summary>
/// A compiled script text: its statements run with <see cref="Exec"/>, its functions are called by name and its
/// top-level variables read by name. Compiles once; every run shares the same variables.
/// </summary>
public sealed partial class QuorScriptProgram
{
    private readonly Expression _root;
    private readonly ParsingContext _context;

    public QuorScriptProgram(string script, string codeContext = "", VariablesContext? globalScope = null,
        bool allowGlobals = false)
    {
        _context = new ParsingContext(globalScope, allowGlobals) { codeContext = codeContext };
        _root = QuorScriptCompiler.ParseExecExpression(script, globalScope, allowGlobals, _context);
    }

    public Expression Root => _root;

    public void Exec()
    {
        FlowControl flow = FlowControl.Run;
        _root.Execute(ref flow);
    }

    public bool IsMethodDefined(string name) => GetFunction(name) != null;

    public FunctionDefinition? GetFunction(string name) => _context.FindFunction(name);

    public VariableDefinition? GetVariable(string name) => _context.FindVariable(name);

    /// <summary>Calls a script function by name with its argument count checked.</summary>
    public object? CallMethod(string name, params object?[] args)
    {
        FunctionDefinition function = GetFunction(name) ??
                                      throw new RunTimeException("Could not find script function " + name);
        return function.CallFunction(args);
    }
}
