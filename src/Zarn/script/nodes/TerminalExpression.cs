/*
 * Makes a constant leaf of the expression tree from a literal token or a ready value. Both
 * constructors settle the value once and wrap it as a ScriptValue, so Eval and EvalValue only hand
 * back stored results. Number tokens pass through two ParseNumber methods: the inner picks the
 * type from prefix, dot and suffix, the outer turns parse failures into compile errors.
 */
using System.Globalization;
using System.Text;

namespace Framework.QuorScript;

/// <summary>A literal, or a type named as a value.</summary>
public sealed class TerminalExpression : Expression
{
    private readonly object _val;
    private readonly ScriptValue _value;

    public TerminalExpression(Token token)
    {
        // Token types other than Number and Boolean keep their text as a string.
        _val = token.type switch
        {
            TokenType.Number => ParseNumber(token),
            TokenType.Boolean => bool.Parse(token.value),
            _ => token.value,
        };
        _value = ScriptValue.Of(_val);
    }

    /// <summary>
    /// The value must not be null, since GetEvalType calls GetType on it.
    /// </summary>
    public TerminalExpression(object value)
    {
        _val = value;
        _value = ScriptValue.Of(_val);
    }

    public object Value => _val;

    public override object? Eval() => _val;

    internal override ScriptValue EvalValue() => _value;

    public override Type? GetEvalType() => _val.GetType();

    public override void ExportImpl(StringBuilder builder) => ExportValue(_val, builder);

    public static void ExportValue(object? value, StringBuilder builder) => ScriptExport.ExportValue(value, builder);

    // A literal the number parsers refuse ("1f", "1.2.3", an int past its range) is a compile error at its line.
    private static object ParseNumber(Token token)
    {
        try
        {
            return ParseNumber(token.value);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            throw new CompilationException(token.line, string.Format("Invalid numeric literal '{0}'", token.value));
        }
    }

    private static object ParseNumber(string text)
    {
        // Hex is tested first because a final "f" is a digit here: "0x1f" gives 31.
        if (text.StartsWith("0x", StringComparison.Ordinal))
        {
            const NumberStyles hex = NumberStyles.HexNumber;
            // "ul" is tested before "l", which it also ends with; "0x10ul" is cut to "10" and
            // gives 16UL.
            if (text.EndsWith("ul", StringComparison.Ordinal)) return ulong.Parse(text[2..^2], hex);
            if (text.EndsWith('l')) return long.Parse(text[2..^1], hex);
            // Hex digits are read as the raw bit pattern, so "0xFFFFFFFF" gives -1 and does not
            // overflow.
            return int.Parse(text[2..], hex);
        }
        if (text.Contains('.'))
        {
            if (text.EndsWith('f')) return float.Parse(text[..^1], CultureInfo.InvariantCulture);
            return double.Parse(text, CultureInfo.InvariantCulture);
        }
        if (text.EndsWith("ul", StringComparison.Ordinal)) return ulong.Parse(text[..^2], CultureInfo.InvariantCulture);
        if (text.EndsWith('l')) return long.Parse(text[..^1], CultureInfo.InvariantCulture);
        return int.Parse(text, CultureInfo.InvariantCulture);
    }
}
