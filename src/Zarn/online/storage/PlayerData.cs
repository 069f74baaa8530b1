namespace Online;

/// <summary>
/// A player's private and public data, stored together as the player's object "player"; its map is the protocol's
/// general one, by member name.
/// </summary>
public class PlayerData<TPriv, TPub>
    where TPriv : PublicProfileProvider<TPub>
    where TPub : class
{
    /// <summary>The object name the data is stored under.</summary>
    public const string ObjectName = "player";

    public TPriv? PrivateData { get; set; }

    public TPub? PublicData { get; set; }

    /// <summary>Makes the public part from the private one, when there is one.</summary>
    public void BeforeUpload()
    {
        if (PrivateData != null) PublicData = PrivateData.GeneratePublicData();
    }

    /// <summary>
    /// With the online switch on and the object storage started, refreshes the public part and stores the whole as
    /// "player", without a result; otherwise does nothing, not even the refresh.
    /// </summary>
    public void Upload()
    {
        if (!OnlineCore.OnlineEnabled || ObjectStorage.Instance is not { } storage) return;
        BeforeUpload();
        storage.StartCoroutine(storage.PutPlayerObject(ObjectName, this, null));
    }
}
