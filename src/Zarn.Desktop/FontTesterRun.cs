using Framework.Localization;
using Vexel;
using Zarn.Debug;
using Zarn.Screens;

namespace Zarn.Desktop;

/// <summary>
/// --font-tester LANG, in a build with cheats: once the main menu is up, the framework's debug layout is registered
/// and the font tester opens over the menu on the language's texts.
/// </summary>
internal sealed class FontTesterRun : Behaviour
{
    private bool _atMenu, _opened;
    private Language _language;

    internal static void StartAtMenu(StartUpWatch watch, Language language)
    {
        var host = new GameObject(nameof(FontTesterRun));
        EngineObject.DontDestroyOnLoad(host);
        FontTesterRun run = host.AddComponent<FontTesterRun>();
        run._language = language;
        watch.AtMenu += () => run._atMenu = true;
    }

    protected override void Update()
    {
        if (_opened || !_atMenu || !Options.CheatsAllowed) return;
        _opened = true;
        DebugPanels.RegisterFrameworkLayout();
        LocalizationFontTester.Show().SelectLanguage(_language);
    }
}
