/*
 * Builds sample objects by reflection for round-trip checks. Fill creates an instance and asks
 * Make for a value per carried property; Make handles simple types itself and returns to Fill,
 * MakeList or MakeMap for nested ones. A counter shared by the whole walk keeps neighbouring
 * values apart, and a depth limit ends types that contain themselves. SampleComparer uses the same
 * property list.
 */
using System.Collections;
using System.Reflection;
using Framework.QuorWin;
using QuorData;

namespace Zarn.Tests.data.serialization;

/// <summary>
/// Builds a sample of a message type with every carried property set to a value that differs from its creation
/// value, so a property that a writer or a reader forgets cannot come back unnoticed.
/// </summary>
internal sealed class SampleFiller
{
    /// <summary>Properties that the messages deliberately do not carry.</summary>
    public static bool IsCarried(PropertyInfo property) =>
        !property.Name.EndsWith("_UpdateDate", StringComparison.Ordinal)
        && property.Name is not ("allDecay" or "IsBaseContent" or "SocialAchievement")
        && property.GetIndexParameters().Length == 0;

    /// <summary>
    /// Raised once per Make call and not reset between Fill calls, so results depend on the order
    /// in which properties are visited.
    /// </summary>
    private int _counter;

    public object Fill(Type type, int depth = 0)
    {
        // Held as object on purpose of use: a struct stays in one box, so SetValue changes the
        // sample itself and not a copy.
        object sample = Activator.CreateInstance(type)!;
        foreach (var property in CarriedProperties(type))
        {
            var value = Make(property.PropertyType, property.Name, depth);
            // A null from Make leaves the creation value. A map without a setter is filled in
            // place instead.
            if (property.CanWrite && value is not null) property.SetValue(sample, value);
            else if (value is IDictionary source) CopyInto(source, (IDictionary)property.GetValue(sample)!);
        }
        return sample;
    }

    /// <summary>
    /// A property without a setter is kept just when it is a dictionary, since Fill can still add
    /// entries to it.
    /// </summary>
    public static IEnumerable<PropertyInfo> CarriedProperties(Type type) => type
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(p => p.CanRead && IsCarried(p) && (p.CanWrite || typeof(IDictionary).IsAssignableFrom(p.PropertyType)));

    private object? Make(Type type, string name, int depth)
    {
        int n = ++_counter;
        if (type == typeof(string)) return name + "-" + n;
        if (type == typeof(int)) return n * 7;
        if (type == typeof(float)) return n + 0.5f;
        // Stays between 0.25 and 89.25, below the 100 at which an achievement's progress is
        // clamped.
        if (type == typeof(double)) return n % 90 + 0.25;
        if (type == typeof(bool)) return true;
        // Ranges from 1 to 200, so it is never zero and the cast cannot wrap: 199 gives 200 and
        // 200 gives 1.
        if (type == typeof(byte)) return (byte)(n % 200 + 1);
        if (type == typeof(byte[])) return new byte[] { 1, 2, (byte)n };
        // Takes the highest declared member, because undeclared numbers are refused by the
        // writers.
        if (type.IsEnum) return Enum.GetValues(type).Cast<object>().Max();
        if (type.IsValueType) return Fill(type, depth);
        // A plain reference has no subtype number and could not be written, so a typed one is
        // used. This test must come before the next, which would match it as well.
        if (type == typeof(GameDataReference)) return new GameDataReference<UnitData>("ref-" + n);
        if (typeof(GameDataReference).IsAssignableFrom(type)) return MakeReference(type, n);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return MakeList(type, name, depth);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            return MakeMap(type, name, depth);
        if (type == typeof(QRWElementModel)) return Fill(typeof(QRWToggleModel), depth + 1);
        // Objects are filled down to depth 3; there, further class-typed properties stay unset,
        // which stops self-containing types.
        return depth > 2 ? null : Fill(type, depth + 1);
    }

    private static object MakeReference(Type type, int n)
    {
        var reference = (GameDataReference)Activator.CreateInstance(type)!;
        reference.RefID = "ref-" + n;
        return reference;
    }

    private object? MakeList(Type type, string name, int depth)
    {
        if (depth > 2) return null;
        var list = (IList)Activator.CreateInstance(type)!;
        var element = type.GetGenericArguments()[0];
        if (element == typeof(QRWElementModel))
        {
            list.Add(Fill(typeof(QRWEditTextModel), depth + 1));
            list.Add(Fill(typeof(QRWReferenceModel), depth + 1));
            return list;
        }
        for (int i = 0; i < 2; i++)
        {
            if (Make(element, name, depth + 1) is { } item) list.Add(item);
        }
        // An empty list would be read back as null, so it is not produced.
        return list.Count == 0 ? null : list;
    }

    private object MakeMap(Type type, string name, int depth)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        var args = type.GetGenericArguments();
        // Enumeration keys are the first two declared values; any other key type is assumed to be
        // text, for example "counts-a" and "counts-b".
        var keys = args[0].IsEnum
            ? Enum.GetValues(args[0]).Cast<object>().Take(2).ToArray()
            : new object[] { name + "-a", name + "-b" };
        foreach (var key in keys) map.Add(key, Make(args[1], name, depth + 1));
        return map;
    }

    private static void CopyInto(IDictionary source, IDictionary target)
    {
        // Add throws on a key that is already there, so the target must not hold the sample's keys
        // beforehand.
        foreach (DictionaryEntry entry in source) target.Add(entry.Key, entry.Value);
    }
}
