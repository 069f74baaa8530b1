namespace Online.Legacy;

/// <summary>The legacy storage service: a name and, once a login names one, the profile id.</summary>
public sealed class StorageService : ScheduledService
{
    public string? profileId;

    public StorageService(string appId, Vexel.Behaviour? runner)
        : base(2, false)
    {
        this.appId = appId;
        this.runner = runner;
    }

    public override string Name => "storage";

    public void OnLoginDone(LoginInfo info)
    {
        if (!string.IsNullOrEmpty(info.profileId)) profileId = info.profileId;
    }
}
