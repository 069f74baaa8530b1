using System.Collections;

namespace Framework.Core;

/// <summary>
/// The framework's connection to the frame loop: updates the registered systems, runs delayed actions,
/// forwards pause, focus and quit, and hosts the framework's step routines.
/// </summary>
public sealed partial class SystemUpdaterComponent
{
    internal static readonly object EndOfFrame = new();

    /// <summary>The component most recently constructed.</summary>
    public static SystemUpdaterComponent? Instance { get; private set; }

    public SystemUpdaterComponent()
    {
        Instance = this;
    }

    internal static void Host(IEnumerator routine) =>
        throw new NotSupportedException("Step routines need the engine host.");
}
