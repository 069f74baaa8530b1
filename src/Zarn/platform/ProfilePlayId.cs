namespace Zarn.Platform;

/// <summary>
/// A saved game found online: the backend profile it belongs to and the play identifier of the account record.
/// Maps keyed by it compare the objects themselves, never their texts.
/// </summary>
public sealed class ProfilePlayId
{
    public ProfilePlayId(string profileId, string playId)
    {
        ProfileId = profileId;
        PlayId = playId;
    }

    public string ProfileId { get; }

    public string PlayId { get; }

    public override string ToString() => string.Format("{0} - {1}", ProfileId, PlayId);
}
