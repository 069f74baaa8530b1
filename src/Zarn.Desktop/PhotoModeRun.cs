using Vexel;
using Zarn.Battle.Presentation.Photo;

namespace Zarn.Desktop;

/// <summary>
/// --photo: once the main menu is up, photo mode opens over the arena with a new cinematic and the first unit
/// class's character, the menu kept beneath it, so the window's close button returns to the menu.
/// </summary>
internal sealed class PhotoModeRun : Behaviour
{
    private bool _atMenu, _opened;

    internal static void StartAtMenu(StartUpWatch watch)
    {
        var host = new GameObject(nameof(PhotoModeRun));
        EngineObject.DontDestroyOnLoad(host);
        PhotoModeRun run = host.AddComponent<PhotoModeRun>();
        watch.AtMenu += () => run._atMenu = true;
    }

    protected override void Update()
    {
        if (_opened || !_atMenu || !PhotoModeCheckScene.CanOpen) return;
        _opened = PhotoModeCheckScene.Open(new Cinematic()) is not null;
    }
}
