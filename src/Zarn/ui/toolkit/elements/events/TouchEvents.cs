using Framework.Core;
using Vexel;

namespace QuorWin.Events;

/// <summary>The touch input of each engine, as installed by the composition root; null until then.</summary>
public static class TouchEvents
{
    private static readonly EngineLocal<ITouchEvents> Sources = new();

    /// <summary>The current engine's touch input, or null.</summary>
    public static ITouchEvents? Current => Sources.Value;

    public static void Install(Engine engine, ITouchEvents? source) => Sources.Set(engine, source);
}
