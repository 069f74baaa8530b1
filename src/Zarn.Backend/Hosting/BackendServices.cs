using Zarn.Backend.Auth;
using Zarn.Backend.Faults;
using Zarn.Backend.Storage;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Hosting;

/// <summary>What the pipeline and the handlers of one host share.</summary>
public sealed class BackendServices
{
    public BackendServices(BackendServerSettings settings, IBackendStore store, TimeProvider clock)
    {
        Settings = settings;
        Store = store;
        Clock = clock;
        Wire = new BackendWire(settings);
        Profiles = new ProfileStore(store, clock);
        Sessions = new SessionStore(store, clock, TimeSpan.FromDays(settings.SessionDays),
            settings.SystemIdentity);
        Authentication = new Authentication(settings, Sessions);
        TrackingEvents = new Functions.TrackingEvents(store, clock);
        Groups = new Groups.GroupMembers(store, clock);
        Journals = new Journals.JournalStore(store, clock);
        Mail = new Mail.MailStore(store, clock);
        Files = new Files.FileStore(store, clock, "file", null);
        VolatileFiles = new Files.FileStore(store, clock, "volatile", TimeSpan.FromSeconds(settings.VolatileSeconds));
        LiveEvents = new LiveEvents.LiveEventStore(store);
        Keyring = new Keyring.KeyringStore(store, clock);
        GroupStore = new Groups.GroupStore(store, clock, settings, Files.StoreName);
        ProfileData = new Profiles.ProfileData(store, clock);
        Leaderboards = new Leaderboards.LeaderboardStore(store, clock);
        Counters = new Leaderboards.CounterStore(store, clock);
        LegacySessions = new Legacy.LegacySessions(store, clock, TimeSpan.FromHours(settings.LegacyTokenHours));
        LegacyAuthentication = new Legacy.LegacyAuthentication(settings, LegacySessions);
    }

    public BackendServerSettings Settings { get; }

    public IBackendStore Store { get; }

    public TimeProvider Clock { get; }

    public BackendWire Wire { get; }

    public ProfileStore Profiles { get; }

    public SessionStore Sessions { get; }

    public Authentication Authentication { get; }

    public Functions.TrackingEvents TrackingEvents { get; }

    public Groups.GroupMembers Groups { get; }

    public Journals.JournalStore Journals { get; }

    public Mail.MailStore Mail { get; }

    /// <summary>The player and shared files of "file-storage".</summary>
    public Files.FileStore Files { get; }

    /// <summary>The files of "volatile-storage", which expire.</summary>
    public Files.FileStore VolatileFiles { get; }

    public LiveEvents.LiveEventStore LiveEvents { get; }

    public Keyring.KeyringStore Keyring { get; }

    /// <summary>The groups, their ranks and the search; <see cref="Groups"/> answers who belongs where.</summary>
    public Groups.GroupStore GroupStore { get; }

    /// <summary>Profile names, metadata and last logins.</summary>
    public Profiles.ProfileData ProfileData { get; }

    public Leaderboards.LeaderboardStore Leaderboards { get; }

    /// <summary>The items of the counter boards and who counted them.</summary>
    public Leaderboards.CounterStore Counters { get; }

    public Legacy.LegacySessions LegacySessions { get; }

    public Legacy.LegacyAuthentication LegacyAuthentication { get; }

    /// <summary>The legacy notifications and timelines the test hooks put in.</summary>
    public Legacy.LegacyFeeds LegacyFeeds { get; } = new();

    /// <summary>The legacy reads of the leaderboards, over the current API's tables.</summary>
    public Legacy.LegacyBoards LegacyBoards => new(Store);

    /// <summary>The legacy uploads and index entries, per owner, and the presence pings.</summary>
    public Legacy.LegacyStorage LegacyStorage { get; } = new();

    public FaultPlan Faults { get; } = new();

    public RequestJournal Journal { get; } = new();

    /// <summary>The path of a function: "/{Env}-{name}".</summary>
    public string FunctionPath(string name) => "/" + Settings.Env + "-" + name;
}
