using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Battle.Presentation.Photo;
using Zarn.Screens;
using Zarn.Social;
using Zarn.UI;

namespace Zarn.Desktop;

/// <summary>
/// The sharing windows, each run ending itself with its screenshot once what it shows has settled:
/// "PhotoModeShareCheck" opens photo mode over the arena as <see cref="PhotoModeCheckScene"/> does, on a cinematic
/// titled <see cref="Title"/> with the message <see cref="Message"/>, and taps its share button, which captures
/// the thumbnail and opens the share window over the frozen view; "ShareVideoCheck" opens the video share window over the menu once the player has
/// logged in, with <see cref="Link"/> typed in and validated, and waits for the cover picture: the cover
/// addresses point at the shipped static folder's covers, served on a port of the run's own (<see cref="CoverHost"/>).
/// </summary>
public static class ShareCheckScenes
{
    public const string PhotoShareName = "PhotoModeShareCheck", ShareVideoName = "ShareVideoCheck";
    public const string Title = "Night run", Message = "My first film";

    /// <summary>A video link whose covers the stand-in's static host serves under "covers/{id}/".</summary>
    public const string Link = "https://youtu.be/zarnShare01";

    private const int SettleFrames = 60;

    public static void Register()
    {
        SceneManager.RegisterScene(PhotoShareName, _ =>
        {
            MainMenuCheckScene.Build(null);
            new GameObject("PhotoShareCheck").AddComponent<PhotoShare>();
        });
        SceneManager.RegisterScene(ShareVideoName, _ =>
        {
            MainMenuCheckScene.Build(null);
            new GameObject("ShareVideoCheck").AddComponent<VideoShare>();
        });
    }

    private static void Finish() => EngineObject.FindObjectOfType<StartUpWatch>()?.Finish?.Invoke();

    // Photo mode, then its thumbnail, then the share window; it ends once the window's pop-in is over.
    private sealed class PhotoShare : Behaviour
    {
        private PhotoModeRig? _rig;
        private int _shownFor = -1;

        protected override void Update()
        {
            if (_rig is null)
            {
                if (!PhotoModeCheckScene.CanOpen) return;
                UIManager.CloseAll();
                _rig = PhotoModeCheckScene.Open(new Cinematic { title = Title, message = Message });
                // The window's own share button: the thumbnail without the controls, then the share window.
                UIManager.Get(GameInterface.PhotoModeWindow)?.FindChild("ShareButton", true)?.OnClick();
                return;
            }
            if (_shownFor < 0)
            {
                if (UIManager.Get(PhotoShareScreen.Window) is null) return;
                _shownFor = 0;
            }
            if (++_shownFor == SettleFrames) Finish();
        }
    }

    // The window with the link validated; it ends once the cover has arrived.
    private sealed class VideoShare : Behaviour
    {
        private QRWContainer? _window;
        private int _shownFor = -1;
        private CoverHost? _covers;

        protected override void OnDestroy() => _covers?.Dispose();

        protected override void Update()
        {
            if (_window is null)
            {
                if (!PhotoModeCheckScene.CanOpen) return;
                _covers = new CoverHost(Path.Combine(DesktopBackendHosting.SeedFolder, "static"));
                SocialManager social = SocialManager.Instance;
                social.VideoLinks = social.VideoLinks with { ThumbnailFormat = _covers.Url + "covers/{0}/{1}.png" };
                _window = UIManager.SwitchScreen(ShareScreens.ShareVideo, 503);
                if (_window?.FindChild(ShareVideoLinks.SharedVideoUrl, true) is not QRWEditText field) return;
                field.Text = Link;
                field.Update();
                field.CallFunction(QRWEditText.OnValidatedFunctionName, null);
                return;
            }
            if (_shownFor < 0)
            {
                if ((_window.FindChild(ShareVideoLinks.Preview, true) as QRWImage)?.Texture is null) return;
                _shownFor = 0;
            }
            if (++_shownFor == SettleFrames) Finish();
        }
    }
}
