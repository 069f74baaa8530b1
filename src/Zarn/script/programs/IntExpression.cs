using System.Globalization;

namespace Framework.QuorScript;

/// <summary>An integer given either as a plain value or, after "=", as an expression evaluated on each read.</summary>
public readonly struct IntExpression
{
    private readonly int _explicitValue;
    private readonly QuorScriptExpression<int>? _expression;

    private IntExpression(int explicitValue, QuorScriptExpression<int>? expression)
    {
        _explicitValue = explicitValue;
        _expression = expression;
    }

    public int Value => _expression != null ? _expression.Eval() : _explicitValue;

    /// <summary>"=expr" compiles the expression; any other text is parsed as the plain value.</summary>
    public static IntExpression Parse(string text) =>
        text.StartsWith('=')
            ? new IntExpression(0, new QuorScriptExpression<int>(text[1..]))
            : new IntExpression(int.Parse(text, CultureInfo.InvariantCulture), null);

    public static implicit operator int(IntExpression value) => value.Value;

    public override string ToString() =>
        _expression != null ? "=" + _expression : _explicitValue.ToString(CultureInfo.InvariantCulture);
}
