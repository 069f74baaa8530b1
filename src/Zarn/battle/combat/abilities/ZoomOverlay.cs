using Framework.Core;
using Vexel;
using Vexel.UI;
using Zarn.Battle.Presentation;

namespace Zarn.Battle.Combat;

/// <summary>
/// The zoom's scope overlay, built once per engine and kept inactive for the "UI" pool to copy: a dark frame
/// around a clear centre with a thin cross, stretched over the screen.
/// </summary>
public static class ZoomOverlay
{
    public static readonly Color Frame = new(0f, 0f, 0f, 0.85f);
    public static readonly Color Cross = new(0f, 0f, 0f, 0.9f);

    /// <summary>Half the clear centre's height, as a fraction of the screen's.</summary>
    public const float ClearHalf = 0.36f;

    private static readonly EngineLocal<GameObject> Templates = new();

    public static GameObject Template()
    {
        var engine = Engine.Current ?? throw new InvalidOperationException("No engine is current.");
        if (Templates.Get(engine) is { } known && known) return known;
        var root = new GameObject("ZoomOverlay");
        root.SetActive(false);
        root.AddComponent<CanvasRect>().Set(Vector2.zero, Vector2.one, Vector2.zero, Vector2.zero, Half);
        float low = 0.5f - ClearHalf, high = 0.5f + ClearHalf;
        Bar("Top", root.transform, new Vector2(0f, high), Vector2.one, Frame);
        Bar("Bottom", root.transform, Vector2.zero, new Vector2(1f, low), Frame);
        Bar("Left", root.transform, new Vector2(0f, low), new Vector2(0.5f - ClearHalf * 0.75f, high), Frame);
        Bar("Right", root.transform, new Vector2(0.5f + ClearHalf * 0.75f, low), new Vector2(1f, high), Frame);
        HudLayout.Image("CrossH", root.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(600f, 2f), Cross);
        HudLayout.Image("CrossV", root.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(2f, 600f), Cross);
        EngineObject.DontDestroyOnLoad(root);
        Templates.Set(engine, root);
        return root;
    }

    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private static void Bar(string name, Transform parent, Vector2 min, Vector2 max, Color colour) =>
        HudLayout.Image(name, parent, min, max, Vector2.zero, Vector2.zero, colour);
}
