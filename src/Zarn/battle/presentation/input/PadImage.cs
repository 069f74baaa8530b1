using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>
/// One image of an on-screen pad in screen pixels: its size, its place inside the pad's rectangle and, for the
/// knob, its offset from the pad circle's centre. The HUD's canvas draws and lays it out.
/// </summary>
public sealed class PadImage
{
    public float width;
    public float height;

    /// <summary>Offset of the image's centre from the pad rectangle's centre, pixels.</summary>
    public Vector2 anchoredPosition;

    /// <summary>Offset from the parent image's centre (the knob from the pad circle), pixels.</summary>
    public Vector3 localPosition;

    public Color color = Color.white;
}
