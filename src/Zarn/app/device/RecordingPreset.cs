namespace Zarn.App;

/// <summary>A full-screen recording preset: size in pixels, frame rate, bits per second, key-frame gap.</summary>
public readonly record struct RecordingPreset(
    int width,
    int height,
    int frameRate,
    int bitRate,
    int keyFrameInterval);
