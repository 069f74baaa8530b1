using Framework.QuorWin;
using QuorWin;
using Vexel;
using Vexel.UI;
using Zarn.App;

namespace Zarn.Tests.ui.toolkit.elements;

/// <summary>
/// A headless engine recording its draws on 1280 × 720, with the built-in element templates, the script events
/// registered, the touch feed installed and a root of layout height 720 (screen pixel 640 + x, 360 + y is
/// layout point x, y). Windows built here hang under the root with a panel of their own.
/// </summary>
public abstract class ElementTestBase : IDisposable
{
    protected ElementTestBase()
    {
        Backend = new RecordingRenderBackend();
        Input = new ScriptedInputBackend();
        Host = new EngineHost(new EngineSettings { Render = Backend, Input = Input });
        QRWTemplates.RegisterDefaults(ResourceStore.For(Host.Engine));
        QRWFactory.RegisterEvents();
        Root = UIRoot.Create(720);
        FingerTouchEvents.Install(new GameObject("Finger").AddComponent<Finger>());
        ScreenLog.Calls.Clear();
    }

    protected EngineHost Host { get; }
    protected RecordingRenderBackend Backend { get; }
    protected ScriptedInputBackend Input { get; }
    protected UIRoot Root { get; }
    protected static List<string> Calls => ScreenLog.Calls;

    protected static T Model<T>(string id, float x = 0f, float y = 0f, float width = 100f, float height = 100f,
        string? script = null, params QRWElementModel[] children) where T : QRWElementModel, new()
    {
        var model = new T { Id = id, X = x, Y = y, Width = width, Height = height, Script = script };
        if (model is QRWContainerModel container) container.Children.AddRange(children);
        return model;
    }

    /// <summary>
    /// A window built from the model, its own root, under the interface root with a panel, laid out once.
    /// </summary>
    protected QRWContainer Open(QRWContainerModel model)
    {
        var window = (QRWContainer)QRWFactory.Create(model);
        window.RootWindow = window;
        window.UIGameObject!.transform.SetParent(Root.transform, false);
        window.AddPanel();
        window.Update();
        return window;
    }

    protected void Frame(int frames = 1) => Host.Step(0.02f, frames);

    protected void PlayInput()
    {
        for (int i = 0; i < 100 && Input.PendingFrames > 0; i++) Frame();
        Frame();
    }

    protected static Vector2 At(float x, float y) => new(640f + x, 360f + y);

    public virtual void Dispose()
    {
        ScreenLog.Calls.Clear();
        // The event tables are the process's script registry only while these tests run.
        Framework.QuorScript.QuorScriptBaseProgram.EventRegistry = null;
        Host.Dispose();
    }
}
