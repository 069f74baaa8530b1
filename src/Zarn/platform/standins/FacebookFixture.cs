using System.Text.Json;
using System.Text.Json.Serialization;
using Framework.Core;

namespace Zarn.Platform;

/// <summary>
/// What the desktop's Facebook stand-in answers: the account with its permissions, whether a kept login exists,
/// how a login answers, the friends and the friends to invite, the pending app requests, how the dialogs answer,
/// and how many frames each answer takes (0: at once). The default is an account nobody is signed in to.
/// </summary>
public sealed class FacebookFixture
{
    private const int MaxFileBytes = 256 << 10;

    public FacebookAccount Account { get; init; } = new();

    /// <summary>A login kept from an earlier run: the client is logged in once initialised.</summary>
    public bool KeptLogin { get; init; }

    /// <summary>"granted", "cancelled", "refused" or "failed".</summary>
    public string Login { get; init; } = "granted";

    public List<FacebookFixtureFriend> Friends { get; init; } = [];

    public List<FacebookFixtureFriend> InvitableFriends { get; init; } = [];

    /// <summary>The ids of the app requests waiting for the player.</summary>
    public List<string> PendingRequests { get; init; } = [];

    /// <summary>"sent", "cancelled" or "failed": how the request, share and invite dialogs answer.</summary>
    public string Dialogs { get; init; } = "sent";

    /// <summary>Whether a wall post through the Graph is answered as cancelled.</summary>
    public bool PostCancelled { get; init; }

    public int AnswerFrames { get; init; }

    /// <summary>
    /// Reads a fixture file. None named, or one that is missing, too large or unreadable, gives the default; the
    /// two last with a warning that names the file, never its content.
    /// </summary>
    public static FacebookFixture Read(string? path)
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path)) return new FacebookFixture();
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes) throw new InvalidDataException("too large");
            return JsonSerializer.Deserialize(File.ReadAllBytes(path), FacebookFixtureJson.Default.FacebookFixture)
                ?? new FacebookFixture();
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidDataException
            or UnauthorizedAccessException)
        {
            Log.WarningCategory(SocialInterfaceFacebook.LogId, "Ignored the Facebook fixture {0}: {1}",
                Path.GetFileName(path), e.GetType().Name);
            return new FacebookFixture();
        }
    }
}

/// <summary>The fixture's account.</summary>
public sealed class FacebookAccount
{
    public string Id { get; init; } = "100000000000001";

    public string Name { get; init; } = string.Empty;

    public string Gender { get; init; } = string.Empty;

    public string PictureUrl { get; init; } = string.Empty;

    public List<string> Granted { get; init; } = ["public_profile", "user_friends"];

    public List<string> Declined { get; init; } = [];
}

/// <summary>One friend of the fixture.</summary>
public sealed class FacebookFixtureFriend
{
    public string Id { get; init; } = string.Empty;

    public string Name { get; init; } = string.Empty;

    public string PictureUrl { get; init; } = string.Empty;
}

[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(FacebookFixture))]
internal sealed partial class FacebookFixtureJson : JsonSerializerContext;
