using Framework.Core;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;

namespace Zarn.Battle.Presentation;

/// <summary>
/// The HUD's entry of one objective, kept for the whole battle: its play-view icon and its picture on the
/// mini-map (found by name; none when the picture is missing). The objective keeps it in its
/// <c>objectiveInfos</c> field.
/// </summary>
public sealed class ObjectiveInfos
{
    public ObjectiveItem? objective;

    /// <summary>Not set by the battle.</summary>
    public CanvasImage? dot;

    public ObjectiveIcon? icon;
    public CanvasImage? bunkerImage;

    // The picture's flash, made at the first hit and run again for each next one: a hit allocates nothing.
    internal Tweener<Color>? bunkerFlash;

    /// <summary>Always true; nothing in the battle asks.</summary>
    public bool IsVisible() => true;

    /// <summary>Nothing to reset; nothing in the battle calls it.</summary>
    public void Reset()
    {
    }

    /// <summary>Destroys the dot when there is one.</summary>
    public void Destroy() => VexelHelper.DestroySafely(dot ? dot!.gameObject : null);
}
