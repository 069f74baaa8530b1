/*
 * Exercises references that hold a record's ID, look it up through the installed broker and the
 * manager for the record type, and then keep the record. The constructor installs a broker with
 * one manager holding units a, b and c, tagged 1, 2 and 3, and Dispose removes that broker. The
 * tests cover keeping the record, change events, text forms and resolving whole sequences, with
 * the errors for a wrong declared type and for a missing manager.
 */
using System.ComponentModel;
using QuorData;
using Zarn.Tests.data.fixtures;

namespace Zarn.Tests.data.reference;

/// <summary>Typed references resolve through the process's broker, so these run one at a time.</summary>
public sealed class GameDataReferenceTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly GameDataBroker _broker = new();
    private readonly FixtureUnitManager _units = new();

    public GameDataReferenceTests()
    {
        GameDataBroker.InstallCurrent(_broker);
        _broker.RegisterManager(_units);
        _units.UpdateData(FixtureUnit.Parse("a:1,b:2,c:3"));
    }

    public void Dispose()
    {
        // The broker is process-wide; left installed, it would let a later test resolve against
        // these units.
        GameDataBroker.InstallCurrent(null);
        _game.Dispose();
    }

    [Fact]
    public void ResolveLooksUpOnceThenKeepsTheRecordAcrossRefreshAndIdChange()
    {
        var dataRef = new GameDataReference<FixtureUnit>("a");
        var first = dataRef.Resolve();
        Assert.Equal("1", first!.Tag);

        // Neither refilling the manager nor changing the ID drops the kept record: the same object
        // with tag 1 comes back, although a is now tagged 9 and RefID says b.
        _units.ResetData();
        _units.UpdateData(FixtureUnit.Parse("a:9"));
        dataRef.RefID = "b";

        Assert.Same(first, dataRef.Resolve());
        Assert.Same(first, dataRef.GetData());
    }

    [Fact]
    public void UnknownIdResolvesToNothingAndAnnouncesDataOnEveryCall()
    {
        var dataRef = new GameDataReference<FixtureUnit>("zz");
        var names = Record(dataRef);

        Assert.Null(dataRef.Resolve());
        int afterFirst = names.Count;
        // A miss is not remembered as an answer, so the second call searches again and announces
        // twice more, four in total.
        Assert.Null(dataRef.Resolve());

        // The manager stores what it found, then Resolve stores it again: two announcements per call.
        Assert.Equal(2, afterFirst);
        Assert.Equal(new[] { "Data", "Data", "Data", "Data" }, names);
    }

    [Fact]
    public void WithoutManagerForTheTypeNothingIsKeptOrAnnounced()
    {
        // The fixture registers a manager for FixtureUnit only. With nobody to ask about chests,
        // Data is not even set to null, so no event is raised, unlike an unknown ID whose type has
        // a manager.
        var dataRef = new GameDataReference<FixtureChest>("a");
        var names = Record(dataRef);

        Assert.Null(dataRef.Resolve());
        Assert.Empty(names);
    }

    [Fact]
    public void ReferenceBuiltFromRecordReturnsItWithoutLookup()
    {
        var record = new FixtureUnit { ID = "elsewhere" };
        var dataRef = new GameDataReference<FixtureUnit>(record);
        // Quitting the broker first shows that the record comes from the reference itself. RefID
        // is not copied from the record's ID, which is why the text below is the invalid form.
        _broker.OnQuit();

        Assert.Same(record, dataRef.Resolve());
        Assert.Equal("Invalid Reference", dataRef.ToString());
        Assert.Null(dataRef.RefID);
    }

    /// <summary>
    /// Null and empty IDs count alike as no reference.
    /// </summary>
    [Theory]
    [InlineData(null, "Invalid Reference")]
    [InlineData("", "Invalid Reference")]
    [InlineData("Rifle", "Rifle ref")]
    public void ReferenceTextForm(string? id, string expected) =>
        Assert.Equal(expected, new GameDataReference<FixtureUnit>(id).ToString());

    [Theory]
    [InlineData(null, "FixtureUnit - ")]
    [InlineData("Rifle", "FixtureUnit - Rifle")]
    public void RecordTextForm(string? id, string expected) =>
        Assert.Equal(expected, new FixtureUnit { ID = id }.ToString());

    [Fact]
    public void ChangesReachSubscribersInOrderUntilTheyUnsubscribe()
    {
        var dataRef = new GameDataReference();
        var calls = new List<string>();
        // The first handler also notes whether the sender is the reference itself, hence the True
        // at the end of its entry.
        PropertyChangedEventHandler first = (s, e) => calls.Add("1:" + e.PropertyName + (s == dataRef));
        PropertyChangedEventHandler second = (_, e) => calls.Add("2:" + e.PropertyName);
        dataRef.PropertyChanged += first;
        dataRef.PropertyChanged += second;

        dataRef.RefID = "x";
        dataRef.PropertyChanged -= first;
        // Setting null is announced too, and by now only the second handler is left to hear it.
        dataRef.SetData(null);

        Assert.Equal(new[] { "1:RefIDTrue", "2:RefID", "2:Data" }, calls);
    }

    [Fact]
    public void SequenceResolutionKeepsOrderAndLeavesOutUnknownIds()
    {
        // An unknown ID is skipped instead of leaving a null, so the result can be shorter than
        // the input: three references give two units. They come in the order of the references, c
        // before a, not in that of the manager.
        var refs = new List<GameDataReference<FixtureUnit>> { new("c"), new("nope"), new("a") };

        Assert.Equal("c:3,a:1", FixtureUnit.Print(_units.ResolveGameDataReference(refs)));
        Assert.Equal("c:3,a:1", FixtureUnit.Print(_broker.ResolveGameDataReference(refs)));
        // The casts pick the interface's non-generic overload, which must give the same units as
        // the typed one.
        var untyped = ((IGameDataManager)_units).ResolveGameDataReference((System.Collections.IEnumerable)refs);
        Assert.Equal("c:3,a:1", FixtureUnit.Print(untyped.Cast<FixtureUnit>()));
        Assert.Null(refs[1].GetData());
    }

    [Fact]
    public void UntypedFormsRefuseReferencesNotDeclaredWithTheRecordType()
    {
        // The element itself is a typed reference, but the list is declared with the base type.
        // Covariance runs only from derived to base, so the list cannot be cast to a sequence of
        // typed references, whatever it holds.
        var declaredUntyped = new List<GameDataReference> { new GameDataReference<FixtureUnit>("a") };
        IGameDataManager manager = _units;

        var sequence = Assert.Throws<InvalidCastException>(() => manager.ResolveGameDataReference(declaredUntyped));
        var single = Assert.Throws<InvalidCastException>(
            () => manager.ResolveGameDataReference(new GameDataReference("a")));

        // The messages spell generic types as C# source does, with angle brackets, and not in the
        // runtime's backtick form.
        const string typed = "QuorData.GameDataReference<Zarn.Tests.data.fixtures.FixtureUnit>";
        Assert.Equal("Failed to cast System.Collections.Generic.List<QuorData.GameDataReference> to "
            + "System.Collections.Generic.IEnumerable<" + typed + ">", sequence.Message);
        Assert.Equal("Failed to cast QuorData.GameDataReference to " + typed, single.Message);
    }

    [Fact]
    public void BrokerResolutionWithoutManagerIsAnError()
    {
        // The broker is stricter than the reference's own Resolve: the same missing manager gives
        // an exception here and null there.
        var error = Assert.Throws<ArgumentException>(
            () => _broker.ResolveGameDataReference(new GameDataReference<FixtureChest>("a")));

        Assert.Equal("Failed to find manager for Zarn.Tests.data.fixtures.FixtureChest type", error.Message);
    }

    /// <summary>
    /// Returns the live list, which keeps growing as events arrive. Call it before the action under
    /// test, since earlier events are not seen.
    /// </summary>
    private static List<string?> Record(GameDataReference dataRef)
    {
        var names = new List<string?>();
        dataRef.PropertyChanged += (_, e) => names.Add(e.PropertyName);
        return names;
    }
}
