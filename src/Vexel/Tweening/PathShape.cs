namespace Vexel.Tweening;

/// <summary>
/// How a path joins its points: the kind and, for <see cref="PathType.Tcb"/>, the spline's tension, continuity
/// and bias (each usually in −1 … 1; all 0 is the Catmull-Rom curve). Ignored by the other kinds.
/// </summary>
/// <param name="Type">The kind of curve.</param>
/// <param name="Tension">Above 0 tightens the curve at each point, below 0 rounds it.</param>
/// <param name="Continuity">Below 0 makes corners at the points, above 0 bulges past them.</param>
/// <param name="Bias">Above 0 leans each bend toward the point before, below 0 toward the one after.</param>
public readonly record struct PathShape(PathType Type, float Tension = 0f, float Continuity = 0f, float Bias = 0f)
{
    /// <summary>The smooth curve every path takes unless told otherwise.</summary>
    public static PathShape CatmullRom => new(PathType.CatmullRom);

    /// <summary>A Kochanek-Bartels curve of the given settings.</summary>
    public static PathShape Tcb(float tension = 0f, float continuity = 0f, float bias = 0f) =>
        new(PathType.Tcb, tension, continuity, bias);
}
