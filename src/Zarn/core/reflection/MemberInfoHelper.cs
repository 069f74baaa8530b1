/*
 * Wraps reflection calls on a single member; ReflectionHelper.GetMembers uses HasAnyAttribute to
 * drop members carrying excluded attributes.
 */
using System.Reflection;

namespace Framework.Core;

/// <summary>Attribute, static and type tests on one field, property, method or type.</summary>
public static class MemberInfoHelper
{
    public static bool HasAttribute(MemberInfo memberType, Type attributeType) =>
        memberType.GetCustomAttributes(attributeType, true).Length > 0;

    /// <summary>
    /// An empty list gives false, so a caller that excludes nothing loses no member.
    /// </summary>
    public static bool HasAnyAttribute(MemberInfo memberType, IEnumerable<Type> attributeTypes) =>
        attributeTypes.Any(a => HasAttribute(memberType, a));

    /// <summary>
    /// Null only for a null member; a member without the attribute gives an empty array.
    /// </summary>
    public static T[]? GetAttributes<T>(MemberInfo? type) where T : Attribute =>
        type?.GetCustomAttributes(typeof(T), true).Cast<T>().ToArray();

    public static T? GetAttribute<T>(MemberInfo? type) where T : Attribute => GetAttributes<T>(type)?.FirstOrDefault();

    /// <summary>
    /// A property is judged by its public getter, then its public setter; with neither public it
    /// counts as not static.
    /// </summary>
    public static bool IsStatic(MemberInfo info) => info switch
    {
        FieldInfo field => field.IsStatic,
        PropertyInfo property => property.GetGetMethod()?.IsStatic ?? property.GetSetMethod()?.IsStatic ?? false,
        MethodInfo method => method.IsStatic,
        _ => throw new NotImplementedException(info.MemberType + " is not handled by this function"),
    };

    public static Type GetFieldOrPropertyType(MemberInfo info) => info switch
    {
        FieldInfo field => field.FieldType,
        PropertyInfo property => property.PropertyType,
        _ => throw new ArgumentException("Member type '" + info.MemberType + "' is not valid."),
    };
}
