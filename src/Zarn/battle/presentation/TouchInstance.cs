using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>One touch as the tracker reports it for one frame: positions and delta in screen pixels.</summary>
public readonly record struct TouchInstance(int fingerId, Vector2 position, Vector2 delta, TouchPhase phase);
