using Framework.AssetManagement;
using Framework.QuorWin;
using Framework.UI;
using QuorWin;
using Vexel;
using Vexel.UI;
using Zarn.App;
using Zarn.Screens;

namespace Zarn.Desktop;

/// <summary>
/// The start-up splash held part-way (--scene SplashCheck): the shipped "InitialSplash" window on the 1024 × 760
/// layout, its script fed a start-up queue that stays at <see cref="Progress"/> in its task "QRW", so the bar
/// "Loading" stands part-filled under "40 %".
/// </summary>
public static class SplashCheckScene
{
    public const string Name = "SplashCheck";
    public const float Progress = 0.4f;
    public const string Task = "QRW";

    public static void Register() => SceneManager.RegisterScene(Name, _ => Build());

    private static void Build()
    {
        Engine engine = Engine.Current!;
        QRWTemplates.RegisterDefaults(ResourceStore.For(engine));
        QRWFactory.RegisterEvents();
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>().backgroundColor = Color.black;
        UIRoot root = UIRoot.Create(720);
        QRWWindowManager windows = QRWWindowManager.Instance ?? QRWWindowManager.Instantiate();
        windows.UIRoot = root.gameObject;
        windows.ProjectLayoutSize = new Vector2(1024f, 760f);
        if (AssetManager.Instance == null) AssetManager.Instantiate(AssetManager.CreateDefaultProcessors());
        // The splash's every-frame progress check is a by-name call for the next frame, which the updater runs.
        new GameObject("Updater").AddComponent<Framework.Core.SystemUpdaterComponent>();
        QRWLabel.DefaultFontPath = Main.LabelFont;
        ScreenShell.Current = new HeldStartUp();
        UIManager.LoadQRW(Main.SplashLayout, null);
        UIManager.OpenScreen(Main.SplashScreen);
    }

    // A start-up that never moves on: no sound, and the progress and task name above.
    private sealed class HeldStartUp : IScreenShell
    {
        public string QualityName => "";

        public float StartUpProgress => Progress;

        public string? StartUpTaskName => Task;

        public IShellSound? Play(string cue, float delaySeconds) => null;

        public void SetEffectsVolume(float volume) { }

        public void SetMusicVolume(float volume) { }

        public void CycleQuality() { }

        public void FreezeScreen(int layer) { }

        public void UnfreezeScreen() { }

        public bool OpenKeyboard(Action<string> submitted, Action canceled) => false;
    }
}
