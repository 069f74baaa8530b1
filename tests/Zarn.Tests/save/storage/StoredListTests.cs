using System.Text.Json;
using Framework.Save;

namespace Zarn.Tests.save.storage;

/// <summary>A storage reads its file's list item by item: it must read every content as the list's contract does,
/// and refuse (and so recover from) every content that contract refuses.</summary>
public sealed class StoredListTests : IDisposable
{
    private readonly FileWorld _world = new();

    public void Dispose() => _world.Dispose();

    // The trophies of each item read, "-" for a null item; null for a content that is no list of players.
    [Theory]
    [InlineData("null", "")]
    [InlineData("[]", "")]
    [InlineData(" [ {\"Trophies\":1} ] ", "1")]
    [InlineData("[null,{\"Trophies\":2},{}]", "-,2,0")]
    [InlineData("[{\"Trophies\":1,\"Unknown\":[{}]},{\"Name\":\"x\",\"Trophies\":3}]", "1,3")]
    [InlineData("[{\"Trophies\":1}] [", null)]
    [InlineData("[{\"Trophies\":1}] 2", null)]
    [InlineData("[{\"Trophies\":1},]", null)]
    [InlineData("[{\"Trophies\":1}", null)]
    [InlineData("{\"Trophies\":1}", null)]
    [InlineData("[1]", null)]
    [InlineData("[[]]", null)]
    [InlineData("[{\"Trophies\":\"1\"}]", null)]
    [InlineData("[{\"Trophies\":1.5}]", null)]
    public void AStoredListReadsAsTheListsContractReadsIt(string content, string? items)
    {
        Assert.Equal(items, ByContract(content));
        File.WriteAllBytes(_world.PathOf("Player.dat"),
            TestEncoder.Encrypt(TestEncoder.Envelope(content), "Player.dat"));

        var storage = _world.Open();

        if (items == null)
        {
            Assert.Equal(SaveLoadOutcome.Reset, storage.LoadOutcome);
            Assert.Empty(storage.Data);
        }
        else
        {
            Assert.Equal(SaveLoadOutcome.Read, storage.LoadOutcome);
            Assert.Equal(items, Trophies(storage.Data));
        }
    }

    private static string? ByContract(string content)
    {
        try
        {
            return Trophies(JsonSerializer.Deserialize<List<Player>>(content, SavedForm.Options) ?? []);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string Trophies(IEnumerable<Player?> players) =>
        string.Join(",", players.Select(static p => p == null ? "-" : p.Trophies.ToString()));
}
