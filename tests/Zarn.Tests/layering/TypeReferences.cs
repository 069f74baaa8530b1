using System.Reflection;
using System.Reflection.Emit;

namespace Zarn.Tests.layering;

/// <summary>
/// The types a compiled type names: its base, interfaces, members' signatures and every type, method and field its
/// method bodies' instructions refer to. Nested and compiler-made types count as their outermost declaring type.
/// </summary>
internal static class TypeReferences
{
    private const BindingFlags Everything = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>The outermost declaring type of a type (itself when it is not nested).</summary>
    public static Type Outermost(Type type)
    {
        while (type.DeclaringType != null) type = type.DeclaringType;
        return type;
    }

    /// <summary>Every type the type's declaration and code name, element and generic argument types included.</summary>
    public static HashSet<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        Add(found, type.BaseType);
        foreach (Type i in type.GetInterfaces()) Add(found, i);
        foreach (FieldInfo field in type.GetFields(Everything)) Add(found, field.FieldType);
        foreach (PropertyInfo property in type.GetProperties(Everything)) Add(found, property.PropertyType);
        foreach (MethodBase method in type.GetMethods(Everything).Cast<MethodBase>()
            .Concat(type.GetConstructors(Everything)))
        {
            if (method is MethodInfo info) Add(found, info.ReturnType);
            foreach (ParameterInfo parameter in method.GetParameters()) Add(found, parameter.ParameterType);
            AddBody(found, method);
        }
        return found;
    }

    private static void Add(HashSet<Type> found, Type? type)
    {
        if (type == null || type.IsGenericParameter) return;
        if (type.HasElementType)
        {
            Add(found, type.GetElementType());
            return;
        }
        if (type.IsConstructedGenericType)
        {
            foreach (Type argument in type.GetGenericArguments()) Add(found, argument);
            type = type.GetGenericTypeDefinition();
        }
        found.Add(Outermost(type));
    }

    private static void AddBody(HashSet<Type> found, MethodBase method)
    {
        byte[]? il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null) return;
        Module module = method.Module;
        Type[]? typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        Type[]? methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int position = 0;
        while (position < il.Length)
        {
            OpCode op = ReadOpCode(il, ref position);
            int size = OperandSize(op, il, position);
            if (op.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType
                or OperandType.InlineTok)
            {
                int token = BitConverter.ToInt32(il, position);
                AddToken(found, module, token, typeArgs, methodArgs);
            }
            position += size;
        }
    }

    private static void AddToken(HashSet<Type> found, Module module, int token, Type[]? typeArgs, Type[]? methodArgs)
    {
        MemberInfo? member;
        try
        {
            member = module.ResolveMember(token, typeArgs, methodArgs);
        }
        catch (ArgumentException)
        {
            return;
        }
        switch (member)
        {
            case Type type:
                Add(found, type);
                break;
            case MethodBase called:
                Add(found, called.DeclaringType);
                if (called is MethodInfo { IsGenericMethod: true } generic)
                {
                    foreach (Type argument in generic.GetGenericArguments()) Add(found, argument);
                }
                break;
            case FieldInfo field:
                Add(found, field.DeclaringType);
                Add(found, field.FieldType);
                break;
        }
    }

    private static OpCode ReadOpCode(byte[] il, ref int position)
    {
        byte first = il[position++];
        if (first != 0xFE) return OpCodesByValue[first];
        return OpCodesByValue[unchecked((short)(0xFE00 | il[position++]))];
    }

    private static int OperandSize(OpCode op, byte[] il, int position) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, position),
        _ => 4,
    };
}
