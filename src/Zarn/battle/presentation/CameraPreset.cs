namespace Zarn.Battle.Presentation;

/// <summary>A named camera setting: field of view, culling mask and fog distances.</summary>
public sealed record CameraPreset(string name, float fieldOfView, int cullingMask, float fogStart, float fogEnd);
