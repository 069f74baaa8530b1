using System.Reflection;
using Framework.QuorWin;
using ProtoBuf;
using QuorData;
using QuorData.Serialization;

namespace Zarn.Tests.data.serialization;

/// <summary>
/// The field numbers of every record and value message, gaps included, and each record's subtype, as the
/// attributes on the types declare them; the tests check the bytes against them and the golden bytes pin them.
/// </summary>
internal static class MessageTables
{
    public static readonly (Type Type, int Subtype, int[] Fields)[] Records =
        Includes(typeof(GameData)).Select(row => (row.Type, row.Number, Fields(row.Type))).ToArray();

    /// <summary>The registered messages outside the three hierarchies and the layout tree.</summary>
    public static readonly (Type Type, int[] Fields)[] Values = typeof(ProtobufSerializer)
        .GetCustomAttribute<WireRegistryAttribute>()!.KeyOrder
        .Where(t => t.IsDefined(typeof(ProtoContractAttribute), false) && !t.IsEnum)
        .Where(t => Root(t) == t && Includes(t).Count == 0 && t.Namespace != typeof(QRWElementModel).Namespace)
        .Select(t => (t, Fields(t)))
        .ToArray();

    /// <summary>
    /// Each element model: the subtype fields from the element message down to its own level, and the own fields of
    /// every level on the way (element first).
    /// </summary>
    public static readonly (Type Type, int[] Path, int[][] Levels)[] Layouts =
        Descend(typeof(QRWElementModel), []).ToArray();

    /// <summary>The typed references of the shipped registry and their subtype fields.</summary>
    public static readonly (GameDataReference Reference, int Subtype)[] References = Includes(typeof(GameDataReference))
        .Select(row => (Reference(row.Type), row.Number))
        .ToArray();

    /// <summary>The own fields whose members are numbers, flags, enumerations or value messages.</summary>
    public static int[] ValueFields(Type type) => type
        .GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        .Where(p => p.PropertyType.IsValueType)
        .Select(p => p.GetCustomAttribute<ProtoMemberAttribute>()?.Tag ?? 0)
        .Where(tag => tag > 0)
        .Order()
        .ToArray();

    private static List<(int Number, Type Type)> Includes(Type type) => type
        .GetCustomAttributes<ProtoIncludeAttribute>(false)
        .Select(a => (a.Tag, a.KnownType))
        .ToList();

    private static int[] Fields(Type type) => type
        .GetMembers(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        .Select(m => m.GetCustomAttribute<ProtoMemberAttribute>())
        .Where(a => a is not null)
        .Select(a => a!.Tag)
        .Order()
        .ToArray();

    private static Type Root(Type type)
    {
        var root = type;
        for (var at = type.BaseType; at is not null; at = at.BaseType)
        {
            if (at.IsDefined(typeof(ProtoContractAttribute), false)) root = at;
        }
        return root;
    }

    private static IEnumerable<(Type, int[], int[][])> Descend(Type level, int[] path)
    {
        foreach (var (number, type) in Includes(level))
        {
            int[] below = [.. path, number];
            yield return (type, below, Chain(type).Select(Fields).ToArray());
            foreach (var deeper in Descend(type, below)) yield return deeper;
        }
    }

    /// <summary>The contract levels from the element model down to <paramref name="type"/>.</summary>
    private static IEnumerable<Type> Chain(Type type)
    {
        var levels = new List<Type>();
        for (var at = type; at is not null && at.IsDefined(typeof(ProtoContractAttribute), false); at = at.BaseType)
            levels.Insert(0, at);
        return levels;
    }

    private static GameDataReference Reference(Type type)
    {
        var reference = (GameDataReference)Activator.CreateInstance(type)!;
        reference.RefID = "r";
        return reference;
    }
}
