using Framework.Core;
using Vexel;

namespace QuorWin;

/// <summary>
/// The higher-layer services the toolkit's behaviours call, one set per engine, installed by the composition
/// root. An engine without a tutorial focus or gate has no tutorial: every press is its own.
/// </summary>
public static class ToolkitServices
{
    private static readonly EngineLocal<ITutorialFocus> Focuses = new();
    private static readonly EngineLocal<ITutorialGate> Gates = new();

    public static ITutorialFocus? TutorialFocus => Focuses.Value;

    public static ITutorialGate? TutorialGate => Gates.Value;

    /// <summary>
    /// Puts an object tree's materials into a render queue (transparent ones one later). The render queue
    /// service lives with the application, which sets this once; without it placed objects keep their queues.
    /// </summary>
    public static Action<GameObject, int>? SetRenderQueue { get; set; }

    public static void Install(Engine engine, ITutorialFocus? focus, ITutorialGate? gate)
    {
        Focuses.Set(engine, focus);
        Gates.Set(engine, gate);
    }
}
