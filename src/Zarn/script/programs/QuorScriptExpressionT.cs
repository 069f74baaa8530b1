namespace Framework.QuorScript;

/// <summary>One compiled expression whose static type must convert to T; evaluation casts strictly to T.</summary>
public sealed class QuorScriptExpression<T> : QuorScriptBaseProgram
{
    private Expression? _expr;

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

    public override void Compile()
    {
        if (_expr != null) return;
        Expression expr = QuorScriptExpression.CompileReadable(_stringToCompile ?? string.Empty, _globalScope,
            out ParsingContext context);
        Type? evalType = expr.GetEvalType();
        if (TypeConversion.CanConvert(evalType, typeof(T)) < 0)
            throw new CompilationException(
                string.Format("Expression does not convert from type {0} to {1}", evalType?.Name,
                typeof(T).Name));
        _expr = expr;
        _exposedScope = context.TopStack;
        ReleaseSource();
    }

    /// <summary>The value, which must already be a T: an integer expression read as a float is a cast error.</summary>
    public T? Eval()
    {
        if (_stringToCompile != null) Compile();
        return StrictCast<T>(_expr!.Eval());
    }
}
