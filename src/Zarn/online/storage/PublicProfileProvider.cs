namespace Online;

/// <summary>Private player data that can say what the player shows to others.</summary>
public abstract class PublicProfileProvider<TPub>
{
    /// <summary>The public part made from this data.</summary>
    public abstract TPub GeneratePublicData();
}
