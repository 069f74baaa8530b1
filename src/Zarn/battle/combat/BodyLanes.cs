using Vexel;

namespace Zarn.Battle.Combat;

/// <summary>
/// What the sight line's quick gap test reads of a list of acquisition candidates, by axis so that four are read
/// at once: each one's root position and up vector as its watch read them, and its hit box's centre and half
/// width and height. Not a number for a null candidate and past the list, which leaves the test to the full one.
/// </summary>
internal sealed class BodyLanes
{
    public float[] X = [], Y = [], Z = [];
    public float[] UpX = [], UpY = [], UpZ = [];
    public float[] CentreX = [], CentreY = [], CentreZ = [];
    public float[] HalfWidth = [], HalfHeight = [];

    /// <summary>Room for size candidates and the padding after them, all not a number.</summary>
    public void Reset(int size)
    {
        if (X.Length < size + 4)
        {
            int room = size + 4;
            (X, Y, Z, UpX, UpY, UpZ) = (new float[room], new float[room], new float[room], new float[room],
                new float[room], new float[room]);
            (CentreX, CentreY, CentreZ, HalfWidth, HalfHeight) = (new float[room], new float[room], new float[room],
                new float[room], new float[room]);
        }
        // One by one: a list of the lanes would be made at every rebuild of the roster, mid-battle.
        Array.Fill(X, float.NaN);
        Array.Fill(Y, float.NaN);
        Array.Fill(Z, float.NaN);
        Array.Fill(UpX, float.NaN);
        Array.Fill(UpY, float.NaN);
        Array.Fill(UpZ, float.NaN);
        Array.Fill(CentreX, float.NaN);
        Array.Fill(CentreY, float.NaN);
        Array.Fill(CentreZ, float.NaN);
        Array.Fill(HalfWidth, float.NaN);
        Array.Fill(HalfHeight, float.NaN);
    }

    /// <summary>Candidate i's hit box, read through the box's own fields.</summary>
    public void SetBox(int i, Bounds box)
        => (CentreX[i], CentreY[i], CentreZ[i], HalfWidth[i], HalfHeight[i])
            = (box.center.x, box.center.y, box.center.z, box.extents.x, box.extents.y);

    /// <summary>Candidate i's root position and up vector.</summary>
    public void SetPose(int i, Vector3 position, Vector3 up)
        => (X[i], Y[i], Z[i], UpX[i], UpY[i], UpZ[i]) = (position.x, position.y, position.z, up.x, up.y, up.z);
}
