namespace Online.Legacy;

/// <summary>The rating: service "rating" version "1"; it sends nothing, and nothing sets its profile id.</summary>
public sealed class RatingService(string appId, Vexel.Behaviour? runner)
    : GenericScheduledService(appId, runner, "rating", "1")
{
    public string? profileId;
}
