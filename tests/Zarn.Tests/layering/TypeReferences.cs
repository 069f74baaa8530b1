/*
 * Collects the outermost types a type depends on, by reflection over its declaration and by
 * walking the IL of its method bodies. One set is created in Of and handed down through the
 * helpers, which return nothing and only add to it, so duplicates vanish. AddType recurses into
 * nested types, and each type found passes through Add, which strips it to a plain outermost
 * definition. The set can hold the examined type itself and framework types, so a caller that
 * wants neither has to filter them.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Zarn.Tests.layering;

/// <summary>
/// The types a compiled type names: its base, interfaces, generic constraints, members' signatures, the attributes on
/// it, its members and their parameters (with the types their arguments give), and every type, method and field its
/// method bodies' instructions refer to. What its nested and compiler-made types name counts as its own, and every
/// named type counts as its outermost declaring type.
/// </summary>
internal static class TypeReferences
{
    /// <summary>
    /// DeclaredOnly keeps inherited members out, as they belong to the base type's own references;
    /// NonPublic brings in private members and compiler-made ones such as backing fields.
    /// </summary>
    private const BindingFlags Everything = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// The key is the opcode's signed 16-bit value: one-byte opcodes are 0 to 255, while two-byte
    /// ones start with 0xFE and so come out negative. ReadOpCode must build the same form.
    /// </summary>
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
        AddType(found, type);
        return found;
    }

    private static void AddType(HashSet<Type> found, Type type)
    {
        Add(found, type.BaseType);
        // GetInterfaces also returns interfaces that come through the base type or another
        // interface, so those count as named here too.
        foreach (Type i in type.GetInterfaces()) Add(found, i);
        if (type.IsGenericTypeDefinition) AddConstraints(found, type.GetGenericArguments());
        AddAttributes(found, type.GetCustomAttributesData());
        foreach (FieldInfo field in type.GetFields(Everything)) AddMember(found, field, field.FieldType);
        foreach (PropertyInfo property in type.GetProperties(Everything))
        {
            AddMember(found, property, property.PropertyType);
        }
        foreach (EventInfo e in type.GetEvents(Everything)) AddMember(found, e, e.EventHandlerType);
        // GetMethods leaves constructors out, so they are joined on. It does include property and
        // event accessors, which is how an indexer's parameters get covered.
        foreach (MethodBase method in type.GetMethods(Everything).Cast<MethodBase>()
            .Concat(type.GetConstructors(Everything)))
        {
            AddMethod(found, method);
        }
        // Lambda closures and iterator or async state machines are nested types; without this
        // step, whatever their bodies name would be lost.
        foreach (Type nested in type.GetNestedTypes(Everything)) AddType(found, nested);
    }

    private static void AddMember(HashSet<Type> found, MemberInfo member, Type? type)
    {
        Add(found, type);
        AddAttributes(found, member.GetCustomAttributesData());
    }

    private static void AddMethod(HashSet<Type> found, MethodBase method)
    {
        AddAttributes(found, method.GetCustomAttributesData());
        if (method is MethodInfo info)
        {
            Add(found, info.ReturnType);
            AddAttributes(found, info.ReturnParameter.GetCustomAttributesData());
            if (info.IsGenericMethodDefinition) AddConstraints(found, info.GetGenericArguments());
        }
        foreach (ParameterInfo parameter in method.GetParameters())
        {
            Add(found, parameter.ParameterType);
            AddAttributes(found, parameter.GetCustomAttributesData());
        }
        AddBody(found, method);
    }

    private static void AddConstraints(HashSet<Type> found, Type[] parameters)
    {
        foreach (Type parameter in parameters)
        {
            foreach (Type constraint in parameter.GetGenericParameterConstraints()) Add(found, constraint);
        }
    }

    private static void AddAttributes(HashSet<Type> found, IEnumerable<CustomAttributeData> attributes)
    {
        foreach (CustomAttributeData attribute in attributes)
        {
            Add(found, attribute.AttributeType);
            foreach (CustomAttributeTypedArgument value in attribute.ConstructorArguments) AddArgument(found, value);
            foreach (CustomAttributeNamedArgument named in attribute.NamedArguments)
            {
                AddArgument(found, named.TypedValue);
            }
        }
    }

    // An attribute argument names a type through its own type (an enum) or as a value (typeof, or an array of them).
    private static void AddArgument(HashSet<Type> found, CustomAttributeTypedArgument argument)
    {
        Add(found, argument.ArgumentType);
        // An enum value arrives here as its underlying number, so only the argument type above
        // reveals the enum. A null value matches neither case.
        switch (argument.Value)
        {
            case Type named:
                Add(found, named);
                break;
            case IEnumerable<CustomAttributeTypedArgument> elements:
                foreach (CustomAttributeTypedArgument element in elements) AddArgument(found, element);
                break;
        }
    }

    private static void Add(HashSet<Type> found, Type? type)
    {
        // A generic parameter is no type of its own; what it is constrained to is added by
        // AddConstraints.
        if (type == null || type.IsGenericParameter) return;
        // Arrays, pointers and by-ref types are peeled one level per call until a plain type
        // remains.
        if (type.HasElementType)
        {
            Add(found, type.GetElementType());
            return;
        }
        // Dictionary<string, List<Foo>[]> adds string, Foo, List<> and Dictionary<,>: the
        // arguments go first, each through this method, then the open definition.
        if (type.IsConstructedGenericType)
        {
            foreach (Type argument in type.GetGenericArguments()) Add(found, argument);
            type = type.GetGenericTypeDefinition();
        }
        found.Add(Outermost(type));
    }

    private static void AddBody(HashSet<Type> found, MethodBase method)
    {
        // Abstract, interface and extern methods have no IL body and add nothing here.
        byte[]? il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null) return;
        Module module = method.Module;
        // Tokens inside generic code can refer to type variables, and ResolveMember needs these
        // arguments to resolve them. Any that stay open parameters are dropped by Add.
        Type[]? typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        Type[]? methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int position = 0;
        // IL has no separators between instructions, so each step must skip exactly the opcode and
        // its operand; one wrong size would make operand bytes read as opcodes.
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
        // A token that does not resolve is skipped, while other failures, such as an assembly that
        // cannot be loaded, still surface.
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
                // A call like Get<Foo>() names Foo only in the method's own generic arguments, not
                // in its declaring type.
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
        // The bytes FE 01 (ceq) become 0xFE01, which the unchecked cast wraps to -511, the key in
        // the table. The position is left on the operand.
        if (first != 0xFE) return OpCodesByValue[first];
        return OpCodesByValue[unchecked((short)(0xFE00 | il[position++]))];
    }

    /// <summary>
    /// Expects the position just after the opcode. A switch holds a 4-byte count and then 4 bytes
    /// per target, so three targets take 16 bytes; the default covers tokens, 32-bit integers, long
    /// branches and 32-bit floats.
    /// </summary>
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
