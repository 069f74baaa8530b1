namespace Online.Legacy;

/// <summary>The legacy events service: it takes events and drops them, sending and keeping nothing.</summary>
public sealed class EventsService : ScheduledService
{
    public EventsService(string appId, Vexel.Behaviour? runner)
        : base(2, false)
    {
        this.appId = appId;
        this.runner = runner;
    }

    public override string Name => "events";

    public void QueueEvent(Event ev)
    {
    }
}
