/*
 * Builds formatters by reflection for classes that pass the checks in Make. The generic Cache runs
 * Make once per type and keeps the answer, null included. MemberMapFormatter collects the members
 * in its constructor, and both directions rely on that one array: writing follows its order,
 * reading matches keys to its indexes. Member values go back through MessagePackSerializer with
 * the caller's options, so their types are resolved by those options' resolver.
 */
using System.Reflection;
using MessagePack;
using MessagePack.Formatters;
using MessagePack.Internal;

namespace Online;

/// <summary>
/// The chain's general fallback: any other concrete class with a parameterless constructor, as a map keyed by its
/// public instance fields and settable properties, by name. Built once per type; slow, and meant for the few
/// classes nobody declared keys for. Collections are left to fail as having no formatter.
/// </summary>
public sealed class MemberMapResolver : IFormatterResolver
{
    public static readonly MemberMapResolver Instance = new();

    private MemberMapResolver()
    {
    }

    public IMessagePackFormatter<T>? GetFormatter<T>() => Cache<T>.Formatter;

    private static class Cache<T>
    {
        public static readonly IMessagePackFormatter<T>? Formatter = Make();

        private static IMessagePackFormatter<T>? Make()
        {
            Type type = typeof(T);
            // Null says that this resolver has no formatter for the type.
            if (!type.IsClass || type.IsAbstract || type == typeof(string) || type.IsArray) return null;
            if (typeof(System.Collections.IEnumerable).IsAssignableFrom(type) || type.ContainsGenericParameters) return null;
            // Finds a public constructor only; Deserialize needs it to create the object.
            if (type.GetConstructor(Type.EmptyTypes) == null) return null;
            return new MemberMapFormatter<T>();
        }
    }

    [ExcludeFormatterFromSourceGeneratedResolver]
    private sealed class MemberMapFormatter<T> : IMessagePackFormatter<T>
    {
        private readonly (byte[] Key, Type Type, Func<object, object?> Get, Action<object, object?> Set)[] _members;

        public MemberMapFormatter()
        {
            var members = new List<(byte[], Type, Func<object, object?>, Action<object, object?>)>();
            foreach (MemberInfo member in typeof(T).GetMembers(BindingFlags.Public | BindingFlags.Instance))
            {
                switch (member)
                {
                    // Fields that cannot be assigned are left out of writing as well, since both
                    // directions share the list.
                    case FieldInfo { IsInitOnly: false, IsLiteral: false } field:
                        members.Add((System.Text.Encoding.UTF8.GetBytes(field.Name), field.FieldType, field.GetValue,
                            field.SetValue));
                        break;
                    // CanWrite is also true for a private setter, so the setter's own visibility
                    // is checked; indexers are dropped because they need arguments.
                    case PropertyInfo { CanRead: true, CanWrite: true } property
                        when property.GetIndexParameters().Length == 0 && property.SetMethod!.IsPublic:
                        members.Add((System.Text.Encoding.UTF8.GetBytes(property.Name), property.PropertyType,
                            property.GetValue, property.SetValue));
                        break;
                }
            }
            _members = members.ToArray();
        }

        public void Serialize(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options)
        {
            if (value == null)
            {
                writer.WriteNil();
                return;
            }
            // Every member is written, a null one as nil, so the count is fixed per type.
            writer.WriteMapHeader(_members.Length);
            foreach (var member in _members)
            {
                writer.WriteString(member.Key);
                MessagePackSerializer.Serialize(member.Type, ref writer, member.Get(value), options);
            }
        }

        public T Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
        {
            if (reader.TryReadNil()) return default!;
            options.Security.DepthStep(ref reader);
            // Values wait here by member index until the whole map is read, so a failing value
            // leaves no half-filled object. A repeated key overwrites its slot, and the last one
            // wins.
            var slots = new object?[_members.Length];
            int count = reader.ReadMapHeader();
            for (int i = 0; i < count; i++)
            {
                ReadOnlySpan<byte> key = CodeGenHelpers.ReadStringSpan(ref reader);
                int at = -1;
                for (int m = 0; m < _members.Length && at < 0; m++)
                {
                    if (key.SequenceEqual(_members[m].Key)) at = m;
                }
                // An unknown key's value must still be consumed, or it would be read as the next
                // key.
                if (at < 0) ProtoValues.Skip(ref reader, options);
                else slots[at] = MessagePackSerializer.Deserialize(_members[at].Type, ref reader, options);
            }
            reader.Depth--;
            object result = Activator.CreateInstance(typeof(T))!;
            for (int i = 0; i < _members.Length; i++)
            {
                Type type = _members[i].Type;
                // Absent and nil members are set too, replacing what the constructor assigned: an
                // int field initialised to 5 but missing from the map ends as 0, a string as null.
                _members[i].Set(result, slots[i] ?? (type.IsValueType ? Activator.CreateInstance(type) : null));
            }
            return (T)result;
        }
    }
}
