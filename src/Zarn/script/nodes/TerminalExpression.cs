using System.Globalization;
using System.Text;

namespace Framework.QuorScript;

/// <summary>A literal, or a type named as a value.</summary>
public sealed class TerminalExpression : Expression
{
    private readonly object _val;

    public TerminalExpression(Token token)
    {
        _val = token.type switch
        {
            TokenType.Number => ParseNumber(token.value),
            TokenType.Boolean => bool.Parse(token.value),
            _ => token.value,
        };
    }

    public TerminalExpression(object value)
    {
        _val = value;
    }

    public object Value => _val;

    public override object? Eval() => _val;

    public override Type? GetEvalType() => _val.GetType();

    public override void ExportImpl(StringBuilder builder)
    {
        switch (_val)
        {
            case string text:
                builder.Append('"').Append(text.Replace("\\", "\\\\").Replace("\"", "\\\"")).Append('"');
                break;
            case Type type:
                builder.Append(TypeHelper.GetFriendlyName(type));
                break;
            case bool flag:
                builder.Append(flag ? "true" : "false");
                break;
            case float single:
                builder.Append(single.ToString("R", CultureInfo.InvariantCulture)).Append('f');
                break;
            case IFormattable number:
                builder.Append(number.ToString(null, CultureInfo.InvariantCulture));
                break;
            default:
                builder.AppendFormat("new {0}()", _val.GetType().Name);
                break;
        }
    }

    private static object ParseNumber(string text)
    {
        if (text.StartsWith("0x", StringComparison.Ordinal))
        {
            const NumberStyles hex = NumberStyles.HexNumber;
            if (text.EndsWith("ul", StringComparison.Ordinal)) return ulong.Parse(text[2..^2], hex);
            if (text.EndsWith('l')) return long.Parse(text[2..^1], hex);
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
