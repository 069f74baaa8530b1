using Online;
using Vexel;

namespace Zarn.App;

/// <summary>
/// The online object: one object carrying the backend client's core and, after it, every service component. It
/// is a registered template, made inactive so nothing of it runs; the start-up makes one active copy, which
/// survives scene loads.
/// </summary>
public static class OnlineResources
{
    public const string OnlineObjectPath = "Utils/Prefabs/Online";

    /// <summary>Registers the template in the engine's resources, replacing any of the same path.</summary>
    public static void Register(Engine engine)
    {
        ResourceStore.For(engine).RegisterTemplate(OnlineObjectPath, static () =>
        {
            var template = new GameObject("Online");
            template.SetActive(false);
            // The core comes first: each service binds to it when it starts.
            template.AddComponent<OnlineCore>();
            template.AddComponent<CloudFunctionService>();
            template.AddComponent<ServerTimeFetcher>();
            template.AddComponent<Online.Tracking.TrackingService>();
            template.AddComponent<IdentityService>();
            template.AddComponent<JournalService>();
            template.AddComponent<MailService>();
            template.AddComponent<MessageService>();
            template.AddComponent<PushNotService>();
            // Player files: the blob storage finds the tracking service above when it starts.
            template.AddComponent<BlobStorage>();
            template.AddComponent<VolatileStorage>();
            template.AddComponent<PresenceService>();
            template.AddComponent<ObjectStorage>();
            template.AddComponent<StatsStorage>();
            template.AddComponent<Online.Events.EventService>();
            template.AddComponent<KeyringService>();
            template.AddComponent<SaveStorage>();
            // Groups, profiles and leaderboards; the leaderboards find the tracking service above.
            template.AddComponent<GroupService>();
            template.AddComponent<ProfileService>();
            template.AddComponent<Online.Leaderboard.LeaderboardService>();
            return template;
        });
    }

    /// <summary>Makes the world's online object unless it has one; its core is created before this returns.</summary>
    public static void CreateOnlineObject(Engine engine)
    {
        if (OnlineCore.Instance != null) return;
        Register(engine);
        ShellResources.Instantiate(OnlineObjectPath);
    }
}
