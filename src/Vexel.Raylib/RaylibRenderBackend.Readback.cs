/*
 * Copies a single frame off the screen on request: asking only sets a flag, and the frame's end
 * reads the pixels into KeptFrame.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vexel.Raylib;

public sealed partial class RaylibRenderBackend : IScreenReadback
{
    private bool _keepNextFrame;

    /// <inheritdoc />
    public RgbImage? KeptFrame { get; private set; }

    /// <inheritdoc />
    public void KeepNextFrame() => _keepNextFrame = true;

    // Called by EndFrame after the batched draws are flushed and before the buffers swap.
    private void KeepFrameIfAsked()
    {
        if (!_keepNextFrame) return;
        // Cleared before the read, so a capture that throws is not retried every frame.
        _keepNextFrame = false;
        Image image = RL.LoadImageFromScreen();
        try
        {
            // Drops alpha to give three bytes a pixel, which the array's size relies on: 4 by 2
            // pixels take 24 bytes.
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            var pixels = new byte[image.Width * image.Height * 3];
            unsafe
            {
                Marshal.Copy((IntPtr)image.Data, pixels, 0, pixels.Length);
            }
            KeptFrame = new RgbImage(image.Width, image.Height, pixels);
        }
        finally
        {
            // The pixels are native memory the garbage collector never frees; KeptFrame has its
            // own managed copy.
            RL.UnloadImage(image);
        }
    }
}
