using QuorWin;

namespace Zarn.UI;

/// <summary>What the interface services ask of an element before animating it.</summary>
internal static class InterfaceElements
{
    /// <summary>Whether the element is there to animate: not destroyed, and its engine object alive.</summary>
    public static bool IsLive(QRWElement? element) =>
        element is { IsDestroyed: false } && element.UIGameObject is { } placement && placement;
}
