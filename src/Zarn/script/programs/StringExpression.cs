namespace Framework.QuorScript;

/// <summary>A text given either as a plain value or, after "=", as an expression evaluated on each read.</summary>
public readonly struct StringExpression
{
    private readonly string? _explicitValue;
    private readonly QuorScriptExpression<string>? _expression;

    private StringExpression(string? explicitValue, QuorScriptExpression<string>? expression)
    {
        _explicitValue = explicitValue;
        _expression = expression;
    }

    public string? Value => _expression != null ? _expression.Eval() : _explicitValue;

    /// <summary>"=expr" compiles the expression; any other text is parsed as the plain value.</summary>
    public static StringExpression Parse(string text) =>
        text.StartsWith('=')
            ? new StringExpression(null, new QuorScriptExpression<string>(text[1..]))
            : new StringExpression(text, null);

    public static implicit operator string?(StringExpression value) => value.Value;

    public override string ToString() => _expression != null ? "=" + _expression : _explicitValue ?? string.Empty;
}
