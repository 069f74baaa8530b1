namespace Online.Legacy;

/// <summary>The device's legacy identity: its profile id, a user name nothing sets, and its social-network ids.</summary>
public sealed class IdentityBundle
{
    public const string GOOGLE = "google";
    public const string GAMECENTER = "gameCenter";
    public const string FACEBOOK = "facebook";
    public const string DEVICE = "device";
    public const string PROFILE = "profile";

    public static readonly IReadOnlyList<string> EXTERNAL_NETWORKS = [GOOGLE, GAMECENTER, FACEBOOK];

    public Dictionary<string, string> socialIds = new();

    public string? ProfileId { get; set; }

    public string? Username { get; set; }

    public string? getSocialId(string network) => socialIds.GetValueOrDefault(network);

    /// <summary>Takes the networks not known yet; a known network keeps its id.</summary>
    public void loadSocialIds(IReadOnlyDictionary<string, string> ids)
    {
        foreach (var (network, id) in ids) socialIds.TryAdd(network, id);
    }
}
