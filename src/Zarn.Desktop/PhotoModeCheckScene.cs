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

    public static void Register() => SceneManager.RegisterScene(Name, _ =>
    {
        MainMenuCheckScene.Build(null);
        new GameObject("PhotoModeEntry").AddComponent<Entry>();
    });

    private sealed class Entry : Behaviour
    {
        private const int CaptureFrame = 10, FinishFrame = 20;
        private static readonly Vector3 RigPosition = new(8f, 0f, -15f);

        private int _frames = -1;

        protected override void Update()
        {
            if (_frames < 0)
            {
                if (FindObjectOfType<Main>() is not { HasGameStarted: true }) return;
                if (GameplayManager.Instance is null) return;
                UIManager.CloseAll();
                List<string> unit = GameplayManager.classes.Keys.Order(StringComparer.Ordinal).Take(1).ToList();
                GameInterface.Instance.TogglePhotoMode(true, new Cinematic(), unit);
                // Above and behind the slots, looking down at the character in slot 0.
                if (GameInterface.Instance.photoRig is PhotoModeRig rig)
                {
                    rig.transform.position = RigPosition;
                    rig.cameraPivot.localPosition = new Vector3(-3f, 2.5f, -6f);
                    rig.cameraPivot.localEulerAngles = new Vector3(12f, 0f, 0f);
                }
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
