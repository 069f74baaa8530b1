/*
 * Guards the sample set and the record types against each other by reflection. One test requires
 * each sample property to differ from its default, another requires a sample for each concrete
 * content record, and the theory requires a newly created object to hold only defaults. Together
 * they make a new record or property fail until RecordSamples covers it.
 */
using System.Reflection;
using QuorData;

namespace Zarn.Tests.data.records;

public sealed class RecordShapeTests
{
    private static readonly string[] ContentNamespaces = ["QuorData", "Framework.Data", "Tovin.Data"];

    /// <summary>
    /// Distinct leaves one theory case per type, however many samples it has.
    /// </summary>
    public static TheoryData<Type> SampleTypes()
    {
        var data = new TheoryData<Type>();
        foreach (Type type in RecordSamples.All().Select(sample => sample.GetType()).Distinct()) data.Add(type);
        return data;
    }

    /// <summary>
    /// Leaves out indexers, which GetValue cannot read without arguments, and computed properties
    /// that have no setter.
    /// </summary>
    private static IEnumerable<PropertyInfo> DataProperties(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.CanRead && p.CanWrite && p.GetIndexParameters().Length == 0);

    /// <summary>
    /// Gives 0, false or the zero enum member for value types, and null for reference and nullable
    /// types.
    /// </summary>
    private static object? DefaultOf(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;

    [Fact]
    public void EverySampleHasEachPropertySet()
    {
        // An empty string or list counts as set, but 0 does not. Failures are listed as
        // "Type.Property".
        var unset = RecordSamples.All()
            .SelectMany(sample => DataProperties(sample.GetType())
                .Where(p => Equals(p.GetValue(sample), DefaultOf(p.PropertyType)))
                .Select(p => sample.GetType().Name + "." + p.Name))
            .ToList();
        Assert.Empty(unset);
    }

    [Fact]
    public void EveryContentRecordTypeHasASample()
    {
        var sampled = RecordSamples.All().Select(sample => sample.GetType()).ToHashSet();
        // Looks only in the assembly that defines GameData. Abstract and generic types are
        // skipped, as they cannot be created directly.
        var missing = typeof(GameData).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(GameData)) && !t.IsAbstract && !t.IsGenericType)
            .Where(t => ContentNamespaces.Contains(t.Namespace) && !sampled.Contains(t))
            .Select(t => t.FullName);
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(SampleTypes))]
    public void ANewObjectHasNothingSet(Type type)
    {
        object created = Activator.CreateInstance(type)!;
        var set = DataProperties(type)
            .Where(p => !Equals(p.GetValue(created), DefaultOf(p.PropertyType)))
            .Select(p => p.Name);
        Assert.Empty(set);
    }
}
