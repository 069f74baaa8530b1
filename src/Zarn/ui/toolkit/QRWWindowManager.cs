using System.Numerics;
using Framework.Core;

namespace QuorWin;

/// <summary>
/// The window manager. This form keeps the engine objects and the layout size the framework hands it at
/// start-up, and the window models that layout files
/// register, by window id.
/// </summary>
public sealed partial class QRWWindowManager : StrictSingleton<QRWWindowManager>
{
    private QRWWindowManager()
    {
    }

    public object? MainObject { get; set; }

    public object? UIRoot { get; set; }

    public object? Camera { get; set; }

    public object? Camera3D { get; set; }

    /// <summary>The design size of layouts; the interface root must be set first.</summary>
    public Vector2 ProjectLayoutSize { get; set; }
}
