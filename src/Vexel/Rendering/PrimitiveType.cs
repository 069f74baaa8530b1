namespace Vexel;

/// <summary>The built-in shapes (unit size, centred on their object).</summary>
public enum PrimitiveType
{
    /// <summary>A sphere of diameter 1.</summary>
    Sphere = 0,
    /// <summary>A capsule 2 tall and 1 wide.</summary>
    Capsule = 1,
    /// <summary>A cylinder 2 tall and 1 wide.</summary>
    Cylinder = 2,
    /// <summary>A cube with sides of 1.</summary>
    Cube = 3,
    /// <summary>A flat square 10 × 10 facing up.</summary>
    Plane = 4,
    /// <summary>A flat square 1 × 1 facing the -Z direction.</summary>
    Quad = 5,
}

/// <summary>What a camera clears before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>Clears to the background colour (there is no sky to draw).</summary>
    Skybox = 1,
    /// <summary>Clears the viewport to the background colour.</summary>
    SolidColor = 2,
    /// <summary>Keeps the colours drawn so far, clearing depth only.</summary>
    Depth = 3,
    /// <summary>Clears nothing.</summary>
    Nothing = 4,
}
