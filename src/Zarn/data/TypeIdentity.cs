using System.Text;

namespace QuorData;

/// <summary>
/// The one place that prints a class for messages: short name without namespace, full name with it, and
/// generic arguments written as "List&lt;QuorData.UnitData&gt;" rather than the runtime's assembly-qualified form.
/// </summary>
public static class TypeIdentity
{
    public static string ShortName(Type type) => Print(type, full: false);

    public static string FullName(Type type) => Print(type, full: true);

    private static string Print(Type type, bool full)
    {
        if (type.IsArray) return Print(type.GetElementType()!, full) + "[]";
        string name = type.Name;
        int tick = name.IndexOf('`');
        if (tick >= 0) name = name[..tick];
        var sb = new StringBuilder();
        if (full)
        {
            if (type.IsNested && !type.IsGenericParameter) sb.Append(Print(type.DeclaringType!, true)).Append('.');
            else if (!string.IsNullOrEmpty(type.Namespace)) sb.Append(type.Namespace).Append('.');
        }
        sb.Append(name);
        if (type.IsGenericType)
        {
            sb.Append('<');
            sb.AppendJoin(", ", type.GetGenericArguments().Select(a => Print(a, full)));
            sb.Append('>');
        }
        return sb.ToString();
    }
}
