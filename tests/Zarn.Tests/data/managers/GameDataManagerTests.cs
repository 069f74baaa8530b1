/*
 * Defines how GameDataManager holds its records, using fixture units written as "id:tag". The
 * first accepted list is adopted as the same object and later lists are merged into it by ID,
 * while an index answers lookups by key. ResetData lets go of both, so the next update counts as a
 * first one. Data of a foreign type is ignored, and each accepted update calls the hook that
 * UpdatedCount counts.
 */
using QuorData;
using Zarn.Tests.data.fixtures;

namespace Zarn.Tests.data.managers;

public sealed class GameDataManagerTests
{
    private readonly FixtureUnitManager _manager = new();

    /// <summary>
    /// In these strings "_" is a record without an ID and "~" one with an empty ID, which is a
    /// valid key. For "a:1,a:2" followed by "a:3" the index points at the second "a", so that slot
    /// is replaced and "a:1" stays.
    /// </summary>
    [Theory]
    // First update: the list is kept whole; a later duplicate ID wins the index.
    [InlineData("a:1,a:2", null, "a:1,a:2", "a=2")]
    [InlineData("a:1,_:2,~:3", null, "a:1,_:2,~:3", "~=3 a=1")]
    [InlineData("", null, "", "")]
    // Merge: a known ID takes the old record's slot, a new one is appended, no ID is dropped.
    [InlineData("a:1,b:2", "b:3,c:4", "a:1,b:3,c:4", "a=1 b=3 c=4")]
    [InlineData("a:1", "_:2,a:3", "a:3", "a=3")]
    [InlineData("a:1", "b:2,b:3", "a:1,b:3", "a=1 b=3")]
    [InlineData("a:1,a:2", "a:3", "a:1,a:3", "a=3")]
    [InlineData("a:1", "~:2", "a:1,~:2", "~=2 a=1")]
    public void AdoptsFirstListAndMergesLaterOnesById(string first, string? second, string list, string index)
    {
        _manager.UpdateData(FixtureUnit.Parse(first));
        if (second != null) _manager.UpdateData(FixtureUnit.Parse(second));

        Assert.Equal(list, FixtureUnit.Print(_manager.GetData()));
        Assert.Equal(list.Length == 0 ? 0 : list.Split(',').Length, _manager.Count);
        // Ordinal sorting makes the result independent of the index's own order and puts the empty
        // key first.
        var keys = _manager.GetKeys().OrderBy(k => k, StringComparer.Ordinal)
            .Select(k => (k.Length == 0 ? "~" : k) + "=" + _manager.Get(k)!.Tag);
        Assert.Equal(index, string.Join(" ", keys));
    }

    /// <summary>
    /// A caller that keeps the first list sees later merges in it, because the manager does not
    /// copy it.
    /// </summary>
    [Fact]
    public void FirstListIsAdoptedAsIsAndMergesChangeThatSameObject()
    {
        var first = FixtureUnit.Parse("a:1");
        _manager.UpdateData(first);
        _manager.UpdateData(FixtureUnit.Parse("b:2"));

        Assert.Same(first, _manager.GetData());
        Assert.Same(first, ((IGameDataManager)_manager).GetData());
        Assert.Equal("a:1,b:2", FixtureUnit.Print(first));
    }

    [Fact]
    public void MergeReplacesTheRightRecordAfterACallerMovedRecordsInTheHeldList()
    {
        _manager.UpdateData(FixtureUnit.Parse("a:1,b:2"));
        var held = _manager.GetData()!;
        // The insert gives x, a, b and the reversal b, a, x. The merge must therefore look up
        // where a record stands now; slots remembered from the first update would overwrite the
        // wrong ones. "x" was never merged and stays untouched.
        held.Insert(0, FixtureUnit.Parse("x:9")[0]);
        held.Reverse();

        _manager.UpdateData(FixtureUnit.Parse("a:3,b:4"));

        Assert.Equal("b:4,a:3,x:9", FixtureUnit.Print(held));
    }

    /// <summary>
    /// A string, null and a list of another record type leave the data null and do not call the
    /// hook.
    /// </summary>
    [Theory]
    [InlineData("not a list")]
    [InlineData(null)]
    public void DataOfAnotherTypeChangesNothing(object? data)
    {
        _manager.UpdateData(data);
        _manager.UpdateData(new List<FixtureChest> { new() { ID = "a" } });

        Assert.Null(_manager.GetData());
        Assert.Equal(0, _manager.UpdatedCount);
        Assert.False(_manager.CanHandle(new List<FixtureChest>()));
    }

    [Fact]
    public void EveryAcceptedUpdateCallsTheHookEvenWhenEmpty()
    {
        _manager.UpdateData(new List<FixtureUnit>());
        _manager.UpdateData(FixtureUnit.Parse("a:1"));

        Assert.Equal(2, _manager.UpdatedCount);
        Assert.True(_manager.CanHandle(new List<FixtureUnit>()));
    }

    /// <summary>
    /// The old list must keep its records, since the caller may still hold it: a reset drops the
    /// reference and does not empty the list.
    /// </summary>
    [Fact]
    public void ResetForgetsRecordsAndTheNextUpdateIsAdoptedWhole()
    {
        var old = FixtureUnit.Parse("a:1,b:2");
        _manager.UpdateData(old);

        _manager.ResetData();
        Assert.Null(_manager.GetData());
        Assert.Equal(0, _manager.Count);
        Assert.Null(_manager.Get("a"));
        Assert.Empty(_manager.GetKeys());

        var next = FixtureUnit.Parse("c:3");
        _manager.UpdateData(next);
        Assert.Same(next, _manager.GetData());
        Assert.Equal("a:1,b:2", FixtureUnit.Print(old));
    }

    [Fact]
    public void LookupsByPositionAndKey()
    {
        // Before any data arrives each position gives null, but once a list is held a position
        // past its end throws. Unknown and null keys give null in both states, and keys are
        // case-sensitive.
        Assert.Null(_manager.Get(0));
        Assert.Null(_manager[5]);

        _manager.UpdateData(FixtureUnit.Parse("a:1,b:2"));

        Assert.Equal("2", _manager[1]!.Tag);
        Assert.Equal("1", _manager["a"]!.Tag);
        Assert.Null(_manager.Get(null));
        Assert.Null(_manager.Get("A"));
        Assert.Throws<ArgumentOutOfRangeException>(() => _manager.Get(2));
    }

    [Fact]
    public void DescriptorGivesNameAndTypes()
    {
        Assert.Equal("FixtureUnitManager", _manager.Name);
        Assert.Equal(typeof(FixtureUnit), _manager.DataType);
        Assert.Equal(typeof(List<FixtureUnit>), _manager.SerializedDataType);
    }

    /// <summary>
    /// The missing descriptor shows up at construction, and the message carries the class name so
    /// that the faulty manager can be found.
    /// </summary>
    [Fact]
    public void ManagerClassWithoutDescriptorCannotBeCreated()
    {
        var error = Assert.Throws<IndexOutOfRangeException>(() => new UndeclaredManager());
        Assert.Contains(nameof(UndeclaredManager), error.Message);
    }
}
