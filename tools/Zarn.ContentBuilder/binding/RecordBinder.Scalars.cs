/*
 * Binds the single-value types: strings, booleans, enums and numbers. Bind calls TryBindScalar
 * before it tries references, lists, dictionaries and objects, and a false result sends it on to
 * those. A wrong value is reported as a build error at its source line and comes back as null,
 * which leaves the member unset.
 */
using System.Globalization;
using Zarn.ContentBuilder.Source;

namespace Zarn.ContentBuilder.Binding;

internal sealed partial class RecordBinder
{
    /// <summary>
    /// Allows a sign but no spaces, point or exponent: "-5" binds to an int, while "5.0" and "1e3"
    /// are errors.
    /// </summary>
    private const NumberStyles IntegerStyle = NumberStyles.AllowLeadingSign;
    private const NumberStyles RealStyle = NumberStyles.Float;

    /// <summary>
    /// True when <paramref name="type"/> is a scalar; <paramref name="value"/> is null when it was wrong.
    /// </summary>
    private bool TryBindScalar(SourceNode node, Type type, out object? value)
    {
        value = null;
        if (type == typeof(string))
        {
            // Expect reports a wrong kind itself. The result is true even then, because the type
            // was recognised and Bind must not go on to treat it as an object.
            if (Expect(node, SourceKind.String, type)) value = node.Text;
            return true;
        }
        if (type == typeof(bool))
        {
            // The node is neither True nor False here, so this call serves only to record the
            // error.
            if (node.Kind is SourceKind.True or SourceKind.False) value = node.Kind == SourceKind.True;
            else Expect(node, SourceKind.True, type);
            return true;
        }
        // Enums must be caught before the number test: GetTypeCode gives an enum the code of its
        // underlying type, so IsNumber would accept it.
        if (type.IsEnum)
        {
            value = BindEnum(node, type);
            return true;
        }
        if (!IsNumber(type)) return false;
        if (Expect(node, SourceKind.Number, type)) value = ParseNumber(node, type);
        return true;
    }

    /// <summary>
    /// Matching is by exact case and takes one name at a time, so a comma-separated list of flags
    /// is refused. The error lists the names allowed.
    /// </summary>
    private object? BindEnum(SourceNode node, Type type)
    {
        // Names only: a bare number would pass any value through unchecked.
        if (node.Kind == SourceKind.String && Enum.GetNames(type).Contains(node.Text, StringComparer.Ordinal))
        {
            return Enum.Parse(type, node.Text!);
        }
        Fail(node, $"{type.Name} is one of {string.Join(", ", Enum.GetNames(type))}; found {Shown(node)}");
        return null;
    }

    private object? ParseNumber(SourceNode node, Type type)
    {
        string text = node.Text!;
        var culture = CultureInfo.InvariantCulture;
        // Each parser also checks the range: "300" for a byte gives null and so an error. Byte and
        // uint take no sign at all, not even "+5". A real too large for its type parses as
        // infinity, which IsFinite turns into an error.
        object? value = Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 => int.TryParse(text, IntegerStyle, culture, out int i) ? i : null,
            TypeCode.Int64 => long.TryParse(text, IntegerStyle, culture, out long l) ? l : null,
            TypeCode.Int16 => short.TryParse(text, IntegerStyle, culture, out short s) ? s : null,
            TypeCode.Byte => byte.TryParse(text, NumberStyles.None, culture, out byte b) ? b : null,
            TypeCode.UInt32 => uint.TryParse(text, NumberStyles.None, culture, out uint u) ? u : null,
            TypeCode.Single => float.TryParse(text, RealStyle, culture, out float f) && float.IsFinite(f) ? f : null,
            TypeCode.Double => double.TryParse(text, RealStyle, culture, out double d) && double.IsFinite(d) ? d : null,
            _ => null,
        };
        if (value == null) Fail(node, $"{text} is no {type.Name}");
        return value;
    }

    /// <summary>
    /// Must list the same types as the switch in ParseNumber; one added only here would fail on
    /// every value.
    /// </summary>
    private static bool IsNumber(Type type) => Type.GetTypeCode(type) is TypeCode.Int32 or TypeCode.Int64
        or TypeCode.Int16 or TypeCode.Byte or TypeCode.UInt32 or TypeCode.Single or TypeCode.Double;

    private static string Shown(SourceNode node) =>
        node.Kind is SourceKind.String or SourceKind.Number ? "'" + node.Text + "'" : node.Describe();
}
