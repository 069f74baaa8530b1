/*
 * Checks that ClubStoragePaths.Variable returns a stored path from a chat message only when it
 * lies in the folder named after the message's author, and null otherwise.
 */
using Zarn.Screens;
using Zarn.Social;

namespace Zarn.Tests.ui.screens.club;

/// <summary>Which stored files another player's club message may point the game at.</summary>
public sealed class ClubStoragePathsTests
{
    /// <summary>
    /// The author is "bob" throughout. "bobby/thumb.png" shows that a shared prefix is not enough,
    /// and "bob" alone names no file. Dot segments, a leading slash, a scheme, backslashes and a
    /// query are refused even where the text mentions bob's folder.
    /// </summary>
    [Theory]
    [InlineData("bob/thumb/2031-02-03-09-00-00.png", true)]
    [InlineData("bob/film.json", true)]
    [InlineData("cat/thumb/2031-02-03-09-00-00.png", false)]
    [InlineData("bobby/thumb.png", false)]
    [InlineData("bob", false)]
    [InlineData("bob/../cat/thumb.png", false)]
    [InlineData("bob/./thumb.png", false)]
    [InlineData("/bob/thumb.png", false)]
    [InlineData("https://bob/thumb.png", false)]
    [InlineData("file:bob/thumb.png", false)]
    [InlineData("bob\\..\\cat.png", false)]
    [InlineData("bob/thumb.png?x=1", false)]
    [InlineData("", false)]
    public void OnlyARelativePathInTheAuthorsOwnFolderIsFollowed(string path, bool followed)
    {
        var message = new ChatMessageModel
        {
            profileID = "bob", variables = new Dictionary<string, object?> { ["thumb"] = path },
        };

        Assert.Equal(followed ? path : null, ClubStoragePaths.Variable(message, "thumb"));
    }

    [Fact]
    public void AMessageWithoutAnAuthorOrWithANonTextVariableNamesNothing()
    {
        var anonymous = new ChatMessageModel { variables = new Dictionary<string, object?> { ["thumb"] = "a/b.png" } };
        // The author is valid here, so the number alone makes the result null.
        var number = new ChatMessageModel
        {
            profileID = "bob", variables = new Dictionary<string, object?> { ["thumb"] = 12.0 },
        };

        Assert.Null(ClubStoragePaths.Variable(anonymous, "thumb"));
        Assert.Null(ClubStoragePaths.Variable(number, "thumb"));
        Assert.Null(ClubStoragePaths.Variable(null, "thumb"));
    }
}
