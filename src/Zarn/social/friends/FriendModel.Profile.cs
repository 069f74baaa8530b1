using System.Collections;
using Framework.Core;
using Online;
using Zarn.Game;

namespace Zarn.Social;

// The friend's public profile, and whether a come-back reminder may go to him.
public sealed partial class FriendModel
{
    /// <summary>Fetches the friend's profile in the background.</summary>
    public void DownloadProfile() => SystemUpdaterComponent.Instance?.StartCoroutine(IDownloadProfile());

    /// <summary>A step routine: the friend's profile, when the backend has one, becomes
    /// <see cref="profileModel"/>.</summary>
    public IEnumerator IDownloadProfile()
    {
        var result = new BatchOperationResult<Blob>();
        var profiles = new List<ProfileModel>();
        yield return SocialManager.Instance.FetchPlayerProfiles([profileID ?? string.Empty], result, profiles);
        if (result.Successful && profiles.Count > 0) profileModel = profiles[0];
    }

    /// <summary>At most six reminders, at least a day apart.</summary>
    public bool CanBeNotifiedOfYourPresence()
    {
        if (numberOfTimeNotified > maxNumberOfNotification) return false;
        if (lastNotificationToComeBack == default) return true;
        return (User.Now() - lastNotificationToComeBack).TotalDays > 1;
    }
}
