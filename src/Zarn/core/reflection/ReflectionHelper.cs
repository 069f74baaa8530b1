/*
 * Walks a dotted path one name at a time, where the current object is either an instance or a Type
 * standing for its static members. GetReflectionValue steps with GetContentValue;
 * SetReflectionValue does the same up to the last name, then finds that member's type, converts
 * text to it and writes. When reading, names that match no member are tried as class names through
 * GetType. Member lookup is limited to public members and is case-sensitive.
 */
using System.Globalization;
using System.Reflection;

namespace Framework.Core;

/// <summary>
/// Reads and writes fields and properties by name or dotted path and lists members. Paths may start with a class
/// name and reach class-wide members: meant for in-app debug tools, never for text from outside.
/// </summary>
internal static partial class ReflectionHelper
{
    private static readonly string[] TrueWords = ["1", "true", "on", "checked"];

    public static bool IsParams(ParameterInfo param) => param.IsDefined(typeof(ParamArrayAttribute), false);

    /// <summary>
    /// The most exact match wins: the Zarn assembly by full name, then any loaded assembly by full
    /// name, and last a simple class name compared without regard to case.
    /// </summary>
    public static Type? GetType(string typeName)
    {
        Type? found = AssemblyHelper.GetAssembly("Zarn")?.GetType(typeName) ?? FromLoadedModules(typeName);
        return found ?? AssemblyHelper.GetTypeFromPartialName(typeName);
    }

    // Type.GetType would load the module an assembly-qualified text names; only modules already loaded answer.
    private static Type? FromLoadedModules(string typeName)
    {
        int comma = typeName.IndexOf(',');
        string name = comma < 0 ? typeName : typeName[..comma].Trim();
        // For "A.B, Mod, Version=1" the name is A.B and the module Mod; the rest is ignored.
        string? module = comma < 0 ? null : typeName[(comma + 1)..].Split(',')[0].Trim();
        foreach (Assembly assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (module != null && assembly.GetName().Name != module) continue;
            if (assembly.GetType(name) is { } found) return found;
        }
        return null;
    }

    public static object? GetReflectionValue(object? obj, string property)
    {
        object? current = obj;
        foreach (string part in property.Split('.'))
        {
            current = GetContentValue(current, part);
            // Stopping here matters, since GetContentValue would take a null object as a request
            // to look up a class.
            if (current == null) return null;
        }
        return current;
    }

    public static bool SetReflectionValue(object? obj, string property, object? value)
    {
        string[] parts = property.Split('.');
        object? current = obj;
        // Stops before the last name, which is written rather than read: for "a.b.c" it reads a
        // and b.
        for (int i = 0; i < parts.Length - 1; i++)
        {
            current = GetContentValue(current, parts[i]);
            if (current == null) return false;
        }
        string last = parts[^1];
        Type? type = GetContentType(current, last);
        // Methods, nested classes and properties without a public getter give no type, so they are
        // refused here.
        if (type == null) return false;
        if (value is string text) value = CastPropertyValue(type, text);
        return SetContentValue(current!, last, value);
    }

    public static object? GetContentValue(object? obj, string statement)
    {
        if (obj == null) return GetType(statement);
        // With a Type as the object, only its nested classes and static members count; an instance
        // member of that name falls through to the class lookup.
        bool isType = obj is Type;
        Type searched = obj as Type ?? obj.GetType();
        MemberInfo? member = FirstPublicMember(searched, statement);
        switch (member)
        {
            case Type nested when isType:
                return nested;
            case PropertyInfo property when !isType || property.GetGetMethod()?.IsStatic == true:
                MethodInfo getter = property.GetGetMethod() ??
                                    throw new MethodAccessException("Property has no public getter: " + statement);
                return getter.Invoke(getter.IsStatic ? null : obj, null);
            case FieldInfo field when !isType || field.IsStatic:
                return field.GetValue(field.IsStatic ? null : obj);
            default:
                return GetType(statement);
        }
    }

    public static Type? GetContentType(object? obj, string statement)
    {
        if (obj == null) return GetType(statement);
        Type searched = obj as Type ?? obj.GetType();
        return FirstPublicMember(searched, statement) switch
        {
            FieldInfo field => field.FieldType,
            PropertyInfo property => property.GetGetMethod()?.ReturnType,
            _ => null,
        };
    }

    public static bool SetContentValue(object obj, string property, object? value)
    {
        Type searched = obj as Type ?? obj.GetType();
        MemberInfo? member = FirstPublicMember(searched, property);
        if (member == null) return false;
        if (member is PropertyInfo info)
        {
            // A property without a public setter throws, whereas an unknown name returns false.
            MethodInfo setter = info.GetSetMethod() ??
                                throw new MethodAccessException("Property has no public setter: " + property);
            setter.Invoke(setter.IsStatic ? null : obj, [value]);
        }
        else if (member is FieldInfo field)
        {
            field.SetValue(field.IsStatic ? null : obj, value);
        }
        return true;
    }

    public static object? CastPropertyValue(Type? type, string? value)
    {
        if (type == null || string.IsNullOrEmpty(value)) return null;
        if (type.IsEnum)
        {
            if (Enum.GetNames(type).Contains(value)) return Enum.Parse(type, value);
            // Accepts a qualified name too: for "Color.Red" the part after the last dot, Red, is
            // tried.
            int dot = value.LastIndexOf('.');
            if (dot >= 0 && Enum.GetNames(type).Contains(value[(dot + 1)..])) return Enum.Parse(type,
                value[(dot + 1)..]);
        }
        // Exact, case-sensitive match; any other text becomes false rather than an error.
        if (type == typeof(bool)) return TrueWords.Contains(value);
        if (type == typeof(Uri)) return new Uri(value);
        // Also reached by enum text that matched no name, which throws here. Numbers follow the
        // current culture's separators.
        return Convert.ChangeType(value, type, CultureInfo.CurrentCulture);
    }

    private static MemberInfo? FirstPublicMember(Type type, string name) =>
        type.GetMember(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static).FirstOrDefault();
}
