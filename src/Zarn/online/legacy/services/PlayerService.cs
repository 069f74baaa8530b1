namespace Online.Legacy;

/// <summary>The legacy player service: a name and, once a login names one, the profile id.</summary>
public sealed class PlayerService : ScheduledService
{
    public string? profileId;

    public PlayerService(string appId, Vexel.Behaviour? runner)
        : base(3, false)
    {
        this.appId = appId;
        this.runner = runner;
    }

    public override string Name => "Players";

    public void OnLoginDone(LoginInfo info)
    {
        if (!string.IsNullOrEmpty(info.profileId)) profileId = info.profileId;
    }

    public void OnIdentitySaveLoaded(OnlineSaveBundle bundle)
    {
        if (!string.IsNullOrEmpty(bundle.lastLoginInfo?.profileId)) profileId = bundle.lastLoginInfo.profileId;
    }
}
