/*
 * Covers two separate helpers of the social manager: the short friend code made from a profile id,
 * and the loading of a downloaded cinematic from disk. The cinematic cases are written to a
 * temporary folder that is deleted after each test.
 */
using System.Text;
using Zarn.Battle.Presentation.Photo;
using Zarn.Game;
using Zarn.Social;

namespace Zarn.Tests.social;

public sealed class SocialCinematicTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-social-").FullName;

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(_folder, true);
    }

    /// <summary>
    /// The 16 GUID bytes make 24 Base64 characters, of which the two padding signs are dropped, and
    /// "/" becomes "_". The code starts with "MyIR", bytes 33 22 11, because .NET stores the first
    /// GUID group low byte first. An id that is no GUID, or null, gives an empty code.
    /// </summary>
    [Theory]
    [InlineData("00112233-4455-6677-8899-aabbccddeeff", "MyIRAFVEd2aImaq7zN3u_w")]
    [InlineData("ffffffff-ffff-ffff-ffff-ffffffffffff", "_____________________w")]
    [InlineData("not a profile", "")]
    [InlineData(null, "")]
    public void TheFriendCodeIsTheProfileGuidInTwentyTwoUrlSafeCharacters(string? id, string code) =>
        Assert.Equal(code, SocialManager.ToShortString(id));

    [Theory]
    [InlineData("{ \"sequences\": [{ \"frames\": [{ \"s\": [\"0\", 0, 0, 0, 0] }] }] }", false)]
    [InlineData("{ \"sequences\": [] }", false)]
    [InlineData("{ \"sequences\": [{ \"frames\": [{ \"s\": [\"0\", \"(0, 0, 0)\", \"(0, 0, 0)\", \"(0, 0, 0)\", " +
        "\"60\"] }] }] }", true)]
    public void ADownloadedCinematicIsUsedOnlyWhenSafeAndNotEmpty(string json, bool loaded)
    {
        string path = Path.Combine(_folder, "feed.txt");
        File.WriteAllBytes(path, Encoding.UTF8.GetBytes(json));

        Cinematic? cinematic = SocialManager.Instance.LoadFileCinematic(path);

        Assert.Equal(loaded, cinematic is not null);
        // A file that does not exist gives null, not an exception.
        Assert.Null(SocialManager.Instance.LoadFileCinematic(Path.Combine(_folder, "missing.txt")));
    }
}
