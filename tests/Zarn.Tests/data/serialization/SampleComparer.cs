/*
 * Walks two object graphs side by side and asserts that they match, extending a path such as
 * ".rewards[1].quantity" so that a failure tells where they part. Null and runtime type are
 * settled first; then scalars, references, maps and lists are compared in their own ways, and
 * other objects property by property through recursion. The property list comes from SampleFiller,
 * so what is filled is also what is compared.
 */
using System.Collections;
using QuorData;

namespace Zarn.Tests.data.serialization;

/// <summary>Compares two samples over the carried properties, naming the first path that differs.</summary>
internal static class SampleComparer
{
    public static void AssertSame(object? expected, object? actual, string path = "")
    {
        if (expected is null || actual is null)
        {
            Assert.True(expected is null && actual is null, $"{path}: {expected ?? "null"} vs {actual ?? "null"}");
            return;
        }
        // Must precede the switch: the casts of actual and the property reads below rely on both
        // sides having the same type.
        Assert.True(expected.GetType() == actual.GetType(), $"{path}: {expected.GetType()} vs {actual.GetType()}");
        switch (expected)
        {
            // Byte arrays have to be caught here, before the IList case, which they also match.
            // Structs fall through to the property walk.
            case string or byte[] or ValueType when !IsStruct(expected):
                Assert.True(Equals(expected, actual) || SameBytes(expected, actual), $"{path}: {expected} vs {actual}");
                return;
            // Only the ID is left to compare, because the target type is part of the generic type
            // checked above.
            case GameDataReference reference:
                Assert.Equal(reference.RefID, ((GameDataReference)actual).RefID);
                return;
            case IDictionary map:
                CompareMaps(map, (IDictionary)actual, path);
                return;
            case IList list:
                var other = (IList)actual;
                Assert.True(list.Count == other.Count, $"{path}: {list.Count} vs {other.Count} elements");
                for (int i = 0; i < list.Count; i++) AssertSame(list[i], other[i], $"{path}[{i}]");
                return;
        }
        foreach (var property in SampleFiller.CarriedProperties(expected.GetType()))
            AssertSame(property.GetValue(expected), property.GetValue(actual), path + "." + property.Name);
    }

    /// <summary>
    /// Strings, enumerations, primitives and generic value types give false and are compared with
    /// Equals.
    /// </summary>
    private static bool IsStruct(object value) =>
        value.GetType() is { IsValueType: true, IsPrimitive: false, IsEnum: false }
        && !value.GetType().IsGenericType;

    private static bool SameBytes(object expected, object actual) =>
        expected is byte[] a && actual is byte[] b && a.SequenceEqual(b);

    /// <summary>
    /// Equal counts together with every expected key being present mean that the key sets are the
    /// same, so order does not matter.
    /// </summary>
    private static void CompareMaps(IDictionary expected, IDictionary actual, string path)
    {
        Assert.True(expected.Count == actual.Count, $"{path}: {expected.Count} vs {actual.Count} entries");
        foreach (DictionaryEntry entry in expected)
        {
            Assert.True(actual.Contains(entry.Key), $"{path}: no key {entry.Key}");
            AssertSame(entry.Value, actual[entry.Key], $"{path}[{entry.Key}]");
        }
    }
}
