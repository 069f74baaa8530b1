namespace Framework.QuorScript;

/// <summary>A boolean given either as a plain value or, after "=", as an expression evaluated on each read.</summary>
public readonly struct BoolExpression
{
    private readonly bool _explicitValue;
    private readonly QuorScriptExpression<bool>? _expression;

    private BoolExpression(bool explicitValue, QuorScriptExpression<bool>? expression)
    {
        _explicitValue = explicitValue;
        _expression = expression;
    }

    public bool Value => _expression != null ? _expression.Eval() : _explicitValue;

    /// <summary>"=expr" compiles the expression; any other text is parsed as the plain value.</summary>
    public static BoolExpression Parse(string text) =>
        text.StartsWith('=')
            ? new BoolExpression(false, new QuorScriptExpression<bool>(text[1..]))
            : new BoolExpression(bool.Parse(text), null);

    public static implicit operator bool(BoolExpression value) => value.Value;

    public override string ToString() => _expression != null ? "=" + _expression : _explicitValue.ToString();
}
