namespace Zarn.App;

/// <summary>A full-screen recording preset: size in pixels, frames per second, bits per second, key-frame gap.</summary>
public readonly record struct RecordingPreset(
    int width,
    int height,
    int frameRate,
    int bitRate,
    int keyFrameInterval);
