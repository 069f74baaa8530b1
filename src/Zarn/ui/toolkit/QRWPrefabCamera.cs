using Vexel;

namespace QuorWin;

/// <summary>Marks the camera of a window's 3D view element, so scene-wide camera searches pass it by.</summary>
public sealed class QRWPrefabCamera : Behaviour
{
}
