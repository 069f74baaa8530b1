using System.Globalization;

namespace Framework.QuorScript;

/// <summary>A float given either as a plain value or, after "=", as an expression evaluated on each read.</summary>
public readonly struct FloatExpression
{
    private readonly float _explicitValue;
    private readonly QuorScriptExpression<float>? _expression;

    private FloatExpression(float explicitValue, QuorScriptExpression<float>? expression)
    {
        _explicitValue = explicitValue;
        _expression = expression;
    }

    public float Value => _expression != null ? _expression.Eval() : _explicitValue;

    /// <summary>"=expr" compiles the expression; any other text is parsed as the plain value.</summary>
    public static FloatExpression Parse(string text) =>
        text.StartsWith('=')
            ? new FloatExpression(0f, new QuorScriptExpression<float>(text[1..]))
            : new FloatExpression(float.Parse(text, CultureInfo.InvariantCulture), null);

    public static implicit operator float(FloatExpression value) => value.Value;

    public override string ToString() =>
        _expression != null ? "=" + _expression : _explicitValue.ToString(CultureInfo.InvariantCulture);
}
