using Vexel.UI;

namespace Vexel.Tests.UI;

/// <summary>
/// A headless engine recording its draws on a 1280 × 720 surface, with a root of layout height 720 (one pixel
/// per layout unit; the root's centre is screen pixel 640, 360) and one panel at the root.
/// </summary>
public abstract class UITestBase : IDisposable
{
    protected UITestBase()
    {
        Backend = new RecordingRenderBackend();
        Script = new ScriptedInputBackend();
        Engine = new Engine(new EngineSettings { Render = Backend, Input = Script });
        Root = UIRoot.Create(720);
        Panel = AddPanel("Panel", Root.transform, 0);
    }

    protected Engine Engine { get; }
    protected RecordingRenderBackend Backend { get; }
    /// <summary>Scripted pointer and keys; screen pixel (640 + x, 360 + y) is layout point (x, y).</summary>
    protected ScriptedInputBackend Script { get; }
    protected UIRoot Root { get; }
    protected UIPanel Panel { get; }

    protected IEnumerable<QuadDraw> Quads => Backend.Commands.OfType<QuadDraw>();
    protected IEnumerable<TextRun> Runs => Backend.Commands.OfType<TextRun>();

    protected static UIPanel AddPanel(string name, Transform parent, int depth)
    {
        var gameObject = new GameObject(name);
        gameObject.transform.SetParent(parent, false);
        UIPanel panel = gameObject.AddComponent<UIPanel>();
        panel.depth = depth;
        return panel;
    }

    protected static T Add<T>(string name, Transform parent, float x = 0f, float y = 0f) where T : UIWidget
    {
        var gameObject = new GameObject(name);
        gameObject.transform.SetParent(parent, false);
        gameObject.transform.localPosition = new Vector3(x, y, 0f);
        return gameObject.AddComponent<T>();
    }

    /// <summary>A flat white 8 × 8 texture named name.</summary>
    protected static Texture2D WhiteTexture(string name) => Texture2D.FromPixels(8, 8, new byte[8 * 8 * 4], name);

    protected static UISprite Box(Transform parent, string name, Color colour, int depth, float x = 0f, float y = 0f)
    {
        UISprite sprite = Add<UISprite>(name, parent, x, y);
        sprite.atlas = UIAtlas.Create("sprite box 0 0 8 8", WhiteTexture(name), name);
        sprite.spriteName = "box";
        sprite.color = colour;
        sprite.depth = depth;
        return sprite;
    }

    protected void Frame() => Engine.Step(0.02f);

    /// <summary>Steps frames until the input script has played out, then one more.</summary>
    protected void PlayScript()
    {
        for (int i = 0; i < 1000 && Script.PendingFrames > 0; i++) Frame();
        Frame();
    }

    /// <summary>The screen pixel (bottom-left origin) of layout point (x, y).</summary>
    protected static Vector2 At(float x, float y) => new(640f + x, 360f + y);

    /// <summary>A box collider sized to the widget on the same object.</summary>
    protected static BoxCollider Collide(UIWidget widget)
    {
        BoxCollider collider = widget.gameObject.AddComponent<BoxCollider>();
        collider.size = new Vector3(widget.width, widget.height, 0f);
        return collider;
    }

    public virtual void Dispose() => Engine.Dispose();
}
