using Framework.UI;
using Vexel;
using Zarn.App;
using Zarn.Battle;
using Zarn.Battle.Presentation.Photo;
using Zarn.UI;

namespace Zarn.Desktop;

/// <summary>
/// Photo mode over the arena (--scene PhotoModeCheck): once the main menu has opened, the menus close and photo
/// mode turns on with a new cinematic and the first unit class's character in slot 0. A few frames later the
/// screen is captured ("/screenshot.png") and so is the cinematic's thumbnail, which the check writes to
/// "/thumbnail-check.png" in the data folder; then the run ends with its screenshot.
/// </summary>
public static class PhotoModeCheckScene
{
    public const string Name = "PhotoModeCheck";
    public const string ThumbnailFile = "/thumbnail-check.png";

    private static readonly Vector3 RigPosition = new(8f, 0f, -15f);

    public static void Register() => SceneManager.RegisterScene(Name, _ =>
    {
        MainMenuCheckScene.Build(null);
        new GameObject("PhotoModeEntry").AddComponent<Entry>();
    });

    /// <summary>Whether the main menu is up over its arena, so photo mode can open.</summary>
    internal static bool CanOpen =>
        EngineObject.FindObjectOfType<Main>() is { HasGameStarted: true } && GameplayManager.Instance is not null;

    /// <summary>
    /// Turns photo mode on over the arena with the cinematic and the first unit class's character in slot 0, the
    /// camera above and behind the slots, looking down at it; the rig, or none when photo mode did not open.
    /// </summary>
    internal static PhotoModeRig? Open(Cinematic cinematic)
    {
        List<string> unit = GameplayManager.classes.Keys.Order(StringComparer.Ordinal).Take(1).ToList();
        GameInterface.Instance.TogglePhotoMode(true, cinematic, unit);
        if (GameInterface.Instance.photoRig is not PhotoModeRig rig) return null;
        rig.transform.position = RigPosition;
        rig.cameraPivot.localPosition = new Vector3(-3f, 2.5f, -6f);
        rig.cameraPivot.localEulerAngles = new Vector3(12f, 0f, 0f);
        return rig;
    }

    private sealed class Entry : Behaviour
    {
        private const int CaptureFrame = 10, FinishFrame = 20;

        private int _frames = -1;

        protected override void Update()
        {
            if (_frames < 0)
            {
                if (!CanOpen) return;
                UIManager.CloseAll();
                Open(new Cinematic());
                _frames = 0;
                return;
            }
            if (++_frames == CaptureFrame)
            {
                GameInterface.Instance.TakeScreenshot(null);
                GameInterface.Instance.TakeCinematicThumbNail(null);
            }
            if (_frames != FinishFrame) return;
            if (GameInterface.Instance.photoRig?.screenshot is { } thumbnail)
                File.WriteAllBytes(Application.persistentDataPath + ThumbnailFile, thumbnail);
            FindObjectOfType<StartUpWatch>()?.Finish?.Invoke();
        }
    }
}
