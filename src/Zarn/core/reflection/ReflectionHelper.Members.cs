/*
 * Lists a type's members through a chain of filters and reads single values for debug listings.
 * GetObjectFieldValue takes the list from GetMembers, picks the first name match and hands it to
 * GetFieldOrPropertyValue, which turns failures into text instead of letting them escape.
 */
using System.Reflection;

namespace Framework.Core;

internal static partial class ReflectionHelper
{
    public static List<MemberInfo> GetMembers(
        Type type,
        BindingFlags bindingFlags,
        MemberTypes memberTypes,
        IEnumerable<Type>? excludingAttr)
    {
        Type[] excluded = excludingAttr?.ToArray() ?? [];
        // A property without a public getter is dropped even when the flags ask for non-public
        // members; fields are not held to this.
        return type.GetMembers(bindingFlags)
            .Where(m => (m.MemberType & memberTypes) != 0)
            .Where(m => m is not PropertyInfo p || p.GetGetMethod() != null)
            .Where(m => !MemberInfoHelper.HasAnyAttribute(m, excluded))
            .ToList();
    }

    public static object? GetObjectFieldValue(object obj, string fieldName, bool caseSensitive)
    {
        ArgumentNullException.ThrowIfNull(obj);
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic |
                                   BindingFlags.FlattenHierarchy;
        foreach (MemberInfo member in GetMembers(obj.GetType(), flags, MemberTypes.Field | MemberTypes.Property, null))
        {
            bool same = caseSensitive
                ? member.Name == fieldName
                : member.Name.ToLowerInvariant() == fieldName.ToLowerInvariant();
            if (same) return GetFieldOrPropertyValue(member, obj);
        }
        // Null means no such member, but a found member may hold null as well.
        return null;
    }

    /// <summary>A member's value, or the text "null" when it cannot be read, so debug listings never fail.</summary>
    public static object? GetFieldOrPropertyValue(MemberInfo m, object? instance)
    {
        try
        {
            switch (m)
            {
                case FieldInfo field:
                    // An instance member without an instance gives a real null, not the text from
                    // the catch below.
                    if (!field.IsStatic && instance == null) return null;
                    return field.GetValue(field.IsStatic ? null : instance);
                case PropertyInfo property:
                    // This throw, like one from the getter itself, ends in the catch below.
                    MethodInfo getter = property.GetGetMethod() ?? throw new MethodAccessException(property.Name);
                    if (!getter.IsStatic && instance == null) return null;
                    return getter.Invoke(getter.IsStatic ? null : instance, null);
                default:
                    throw new ArgumentException("MemberInfo must be a Field or a Property.");
            }
        }
        catch (Exception)
        {
            return "null";
        }
    }
}
