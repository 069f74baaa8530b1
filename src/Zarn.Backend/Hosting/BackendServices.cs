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
        Sessions = new SessionStore(store, clock, TimeSpan.FromDays(settings.SessionDays));
        Authentication = new Authentication(settings, Sessions);
        TrackingEvents = new Functions.TrackingEvents(store, clock);
        Groups = new Groups.GroupMembers(store, clock);
        Journals = new Journals.JournalStore(store, clock);
        Mail = new Mail.MailStore(store, clock);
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

    public FaultPlan Faults { get; } = new();

    public RequestJournal Journal { get; } = new();

    /// <summary>The path of a function: "/{Env}-{name}".</summary>
    public string FunctionPath(string name) => "/" + Settings.Env + "-" + name;
}
