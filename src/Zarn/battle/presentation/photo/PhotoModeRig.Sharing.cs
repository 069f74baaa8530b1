using System.Collections;
using System.Globalization;
using Framework.Core;
using Online;
using Zarn.Game;
using Zarn.Social;
using Zarn.UI;

namespace Zarn.Battle.Presentation.Photo;

public sealed partial class PhotoModeRig
{
    /// <summary>Shares the cinematic on the news feed.</summary>
    public void ShareOnNewsFeed(string message, string title) => HostSharing(message, title, false, false);

    /// <summary>Shares the cinematic on the player's club timeline.</summary>
    public void ShareOnWithClub(string message, string title) => HostSharing(message, title, true, false);

    /// <summary>Shares the cinematic on the club timeline and makes it the club's welcome cinematic.</summary>
    public void SetAsClubWelcome(string message, string title) => HostSharing(message, title, true, true);

    // The framework's updater outlives photo mode, so an upload under way runs to its end when the rig goes.
    private void HostSharing(string message, string title, bool isOnClub, bool isClubWelcome)
    {
        IEnumerator routine = IShareOnTimeLine(message, title, isOnClub, isClubWelcome);
        if (SystemUpdaterComponent.Instance is { } updater) updater.StartCoroutine(routine);
        else StartCoroutine(routine);
    }

    /// <summary>
    /// Uploads the thumbnail and the cinematic as player blobs and, once the cinematic is stored, publishes the
    /// post. Whatever happens the lock of a club welcome is lifted again and the wait overlay hides.
    /// </summary>
    public IEnumerator IShareOnTimeLine(string message, string title, bool isOnClub, bool isClubWelcome)
    {
        GameInterface.Instance.DisplayWait(true);
        Cinematic cinematic = currentCinematic;
        byte[]? thumbnail = screenshot;
        try
        {
            string profile = OnlineCore.IfAvailable(static () => OnlineCore.Instance!.ProfileId) ?? string.Empty;
            string cinematicName = string.Format(CultureInfo.InvariantCulture, "{0}/cinematic/{1:yyyy-MM-dd-HH-mm-ss}",
                profile, User.NowUniversal());
            string thumbName = string.Format(CultureInfo.InvariantCulture, "{0}/thumb/{1:yyyy-MM-dd-HH-mm-ss}.png",
                profile, User.NowUniversal());
            (cinematic.title, cinematic.message) = (title, message);
            if (isClubWelcome) cinematic.isLocked = true;
            float duration = cinematic.GetTotalLengthInMs() / 1000f;
            byte[] text = CinematicJson.Write(cinematic);
            Log.Trace("Storing Cinematic : " + profile + "/profile");
            if (StorageMapper.GetStorage(StorageDurability.Best) is not { } storage)
            {
                Log.Warning("Cinematic not shared: the file storage is unavailable");
                yield break;
            }
            var thumbResult = new OperationResult<Blob>();
            yield return storage.PutPlayerBlob(Blob(thumbName, "image/png", thumbnail ?? []), thumbResult);
            if (thumbResult.Successful) Log.Trace("thumb successfully sent " + thumbName);
            var storyResult = new OperationResult<Blob>();
            yield return storage.PutPlayerBlob(Blob(cinematicName, "application/json", text), storyResult);
            if (!storyResult.Successful) yield break;
            Log.Trace("Story successfully transfered to the great cloud in the sky, may the god of entertainment " +
                "glaze upon you with mercy");
            SocialManager.Instance.ShareCinematic(message, title, duration, cinematicName, thumbName, isOnClub,
                isClubWelcome);
        }
        finally
        {
            cinematic.isLocked = false;
            GameInterface.Instance.DisplayWait(false);
        }
    }

    private static Blob Blob(string name, string contentType, byte[] content) =>
        new() { Name = name, ContentType = contentType, Content = content };
}
