using System.Collections;
using System.Text.Json.Serialization;
using Framework.Core;
using Online;
using QuorData;
using QuorWin;
using Zarn.Social;

namespace Zarn.Game;

// The avatar's portrait and the download of the full record behind a partial profile.
public sealed partial class ProfileModel
{
    /// <summary>The window waiting for the downloaded profile.</summary>
    [JsonIgnore]
    public QRWElement? profileWindow { get; set; }

    /// <summary>Shows the avatar unit's portrait in the element; an avatar that names no unit leaves it as it
    /// was.</summary>
    public void RegisterAvatar(QRWElement? element)
    {
        if (element == null || avatarID == null) return;
        if (UnitDataManager.Instance?.Get(avatarID)?.portraitURI is { } portrait) UIUtils.SetImage(element, portrait);
    }

    /// <summary>Fetches the full record and binds the window to it once it arrives; a failure leaves the window
    /// on this partial profile.</summary>
    public void DownloadProfile(QRWElement? window)
    {
        profileWindow = window;
        if (SystemUpdaterComponent.Instance is { } host) host.StartCoroutine(Download());
        else Log.Error("No entry object to run the profile download from");
    }

    public IEnumerator Download()
    {
        if (string.IsNullOrEmpty(profileID)) yield break;
        var result = new BatchOperationResult<Blob>();
        var profiles = new List<ProfileModel>();
        yield return SocialManager.Instance.FetchPlayerProfiles([profileID], result, profiles);
        if (!result.Successful || profiles.Count == 0) yield break;
        // The stored record has no trophies: the leaderboard score this partial profile came with holds them.
        ProfileModel full = profiles[0];
        full.trophy = trophy;
        if (profileWindow is { IsDestroyed: false } window) window.BindData(full);
    }
}
