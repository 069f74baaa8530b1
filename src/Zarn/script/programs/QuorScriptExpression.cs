/*
 * Compiles one expression text into a tree that must yield a value, then evaluates that tree as
 * often as asked. Compile keeps the root, its parsing context and the top scope before it releases
 * the source. Eval compiles first while source text is still held, so a lazy instance needs no
 * explicit Compile call. CompileReadable also serves the generic expression class.
 */
namespace Framework.QuorScript;

/// <summary>One compiled expression text, evaluated any number of times.</summary>
public sealed class QuorScriptExpression : QuorScriptBaseProgram
{
    private Expression? _expr;
    private ParsingContext? _context;

    public QuorScriptExpression(string? expression) : base(expression)
    {
    }

    public QuorScriptExpression(string? expression, bool lazyCompile) : base(expression, lazyCompile)
    {
    }

    public QuorScriptExpression(string? expression, bool lazyCompile, VariablesContext? globalScope)
        : base(expression, lazyCompile, globalScope)
    {
    }

    public QuorScriptExpression(string expression, VariablesContext? globalScope)
        : base(expression, false, globalScope)
    {
    }

    /// <summary>The parsing context the compiler created; null until compiled.</summary>
    public ParsingContext? Context => _context;

    public Type? ResultType => _expr?.GetEvalType();

    internal Expression? Root => _expr;

    public override void Compile()
    {
        if (_expr != null) return;
        // The root is assigned only after CompileReadable returns, so a failed compilation leaves
        // it null and the next call tries again.
        _expr = CompileReadable(_stringToCompile ?? string.Empty, _globalScope, out _context);
        _exposedScope = _context.TopStack;
        ReleaseSource();
    }

    public object? Eval()
    {
        if (_stringToCompile != null) Compile();
        // Compilation above runs before Enter; the finally hands this state back to Exit even when
        // evaluation throws.
        ScriptLimits.RunState limits = ScriptLimits.Enter();
        try
        {
            return _expr!.Eval();
        }
        finally
        {
            ScriptLimits.Exit(limits);
        }
    }

    /// <summary>Compiles one expression and requires it to give a value.</summary>
    internal static Expression CompileReadable(string text, VariablesContext? globalScope, out ParsingContext context)
    {
        Expression expr = QuorScriptCompiler.ParseEvalExpression(text, globalScope, out context);
        if (!expr.CanBeRead) throw new CompilationException("Expression cannot be read");
        return expr;
    }
}
