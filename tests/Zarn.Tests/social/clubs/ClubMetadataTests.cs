/*
 * Pins the JSON form in which a club's settings are stored, working on bytes through
 * ClubMetadata.Write and Read. Writing is compared with a literal document, reading is checked by
 * round trips and by incomplete, oversized or malformed input, and a refusal must give null and a
 * warning instead of an exception. The engine host is there so that those warnings can be read
 * from its console.
 */
using System.Text;
using Online;
using Vexel;
using Zarn.Social.Clubs;

namespace Zarn.Tests.social.clubs;

/// <summary>The club metadata document: its exact bytes, how a document reads back, and what is refused.</summary>
public sealed class ClubMetadataTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Lets the tests give documents as text; the reader itself takes UTF-8 bytes.
    /// </summary>
    private static ClubModel? Read(string json) => ClubMetadata.Read(Encoding.UTF8.GetBytes(json));

    [Fact]
    public void ANewRecordWritesEveryKeyInItsOrderCompact()
    {
        // Written with single quotes for legibility and turned into real JSON by the Replace. Key
        // order, the absence of spaces and the written nulls are all part of the comparison, so a
        // new or moved key in the document has to be changed here too.
        string golden = string.Concat(
            "{'name':null,'countryIsoCode':null,'description':null,'animalIndex':0,'bg1Index':0,",
            "'bg2Index':0,'bg1Color':null,'bg2Color':null,'minTrophies':0,'isPublic':true,",
            "'welcomeMessage':null,'locked':false}").Replace('\'', '"');

        Assert.Equal(golden, Encoding.UTF8.GetString(ClubMetadata.Write(new ClubModel())));
    }

    [Fact]
    public void AWrittenRecordReadsBackWithItsSettingsAndNoneOfItsDeviceFields()
    {
        // The settings differ from their defaults so that a lost one shows. The score and the
        // preview flag are set as well, to prove that they are not carried over.
        var club = new ClubModel
        {
            name = "Owls", countryIsoCode = "FR", description = "é \"night\"", animalIndex = 3, bg1Index = 1,
            bg2Index = 2, bg1Color = "FF0000", bg2Color = "00FF00", minTrophies = 600, isPublic = false,
            locked = true, groupScore = 99, isPreviewClub = true,
        };

        ClubModel read = ClubMetadata.Read(ClubMetadata.Write(club))!;

        // Comparing the two written forms covers all stored keys at once, including the accent and
        // the quotes in the description.
        Assert.Equal(ClubMetadata.Write(club), ClubMetadata.Write(read));
        Assert.Equal((0, false, 24, 72, 20), (read.groupScore, read.isPreviewClub, read.activeTreshold,
            read.inactiveTreshold, read.dailyBattleToBeVeryActive));
    }

    [Fact]
    public void MissingKeysKeepTheirDefaultsAndExtraKeysAreIgnoredThenLost()
    {
        ClubModel sparse = Read("""{"name":"Owls"}""")!;
        ClubModel extra = Read("""{"name":"Owls","isPublic":false,"owner":"x","tags":[1,{"a":2}]}""")!;

        Assert.Equal(("Owls", true, 0), (sparse.name, sparse.isPublic, sparse.minTrophies));
        Assert.False(extra.isPublic);
        // Unknown keys are not kept anywhere, so writing the record again drops them.
        Assert.DoesNotContain("owner", Encoding.UTF8.GetString(ClubMetadata.Write(extra)), StringComparison.Ordinal);
    }

    /// <summary>
    /// In turn: objects nested 40 deep, a description of 1,048,576 letters, a type name in the
    /// document, a reference id inside a value that should be text, a document cut short, and no
    /// JSON at all.
    /// </summary>
    public static TheoryData<string> Hostile => new()
    {
        string.Concat(Enumerable.Repeat("{\"a\":", 40)) + "1" + new string('}', 40),
        "{\"name\":\"x\",\"description\":\"" + new string('d', 1 << 20) + "\"}",
        """{"$type":"System.IO.FileInfo, System.IO","name":"x"}""",
        """{"name":"x","welcomeMessage":{"$id":"1","message":"hi"}}""",
        """{"name":"x",""",
        "not json",
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void AHostileOrBrokenDocumentIsRefusedAndLogged(string json)
    {
        Assert.Null(Read(json));
        Assert.Contains(_host.Console.Lines, l => l.Kind == LogKind.Warning
            && l.Message.StartsWith("Club metadata refused", StringComparison.Ordinal));
    }

    [Fact]
    public void NoDocumentIsNoClubAndTwoReadsShareNothing()
    {
        // A null and an empty document both mean that there is no club.
        Assert.Null(ClubMetadata.Read(null));
        Assert.Null(ClubMetadata.Read([]));
        byte[] document = ClubMetadata.Write(new ClubModel { name = "Owls" });
        ClubModel first = ClubMetadata.Read(document)!, second = ClubMetadata.Read(document)!;
        // Changes the collections of one record; if reads shared them, the entries would turn up
        // in the other.
        first.individualScore.Add(1);
        first.clubMemberModels["p"] = new ClubMemberModel();
        Assert.Empty(second.individualScore);
        Assert.Empty(second.clubMemberModels);
        Assert.Equal("g1", new ClubModel("g1").playerGroup!.GroupId);
    }
}
