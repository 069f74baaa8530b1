using Framework.AssetManagement;
using Vexel;

namespace Zarn.Platform;

/// <summary>A Facebook friend, with the address of its picture.</summary>
public sealed class FacebookFriend : Friend
{
    public const int PictureCacheDelay = 7;

    private Action<Friend>? _callback;

    public FacebookFriend()
        : base(FriendOrigin.Facebook)
    {
    }

    public string FacebookId { get; set; } = string.Empty;

    public string FacebookPictureUrl { get; set; } = string.Empty;

    /// <summary>Loads the picture through the picture loader; the callback hears of it once.</summary>
    public void DownloadProfilePicture(Action<Friend> callback)
    {
        _callback = callback;
        AssetManager.Instance.DownloadExternalUrl(FacebookPictureUrl, PictureCacheDelay, OnPictureLoaded);
    }

    /// <summary>Takes the picture of the current address only; none when the download failed.</summary>
    public void OnPictureLoaded(Texture2D? picture, string pictureUrl)
    {
        if (pictureUrl != FacebookPictureUrl) return;
        ProfilePicture = picture;
        Action<Friend>? callback = _callback;
        _callback = null;
        callback?.Invoke(this);
    }

    public override void InviteToPlay() { }
}
