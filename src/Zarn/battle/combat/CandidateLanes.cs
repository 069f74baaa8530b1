using Vexel;

namespace Zarn.Battle.Combat;

/// <summary>
/// What an acquisition scan reads of a list of candidates, by axis so that four are read at once: each one's aim
/// point, its root's position and up vector as the watch read them, and its hit box's centre and half width and
/// height, beside the box itself. Not a number for a null candidate and past the list, which leaves the tests to
/// the full ones.
/// </summary>
internal sealed class CandidateLanes
{
    public float[] AimX = [], AimY = [], AimZ = [];
    public float[] RootX = [], RootY = [], RootZ = [];
    public float[] UpX = [], UpY = [], UpZ = [];
    public float[] CentreX = [], CentreY = [], CentreZ = [];
    public float[] HalfWidth = [], HalfHeight = [];
    /// <summary>Each candidate's <see cref="Unit.hitboxBounds"/>, as read at the roster's build.</summary>
    public Bounds[] Boxes = [];

    /// <summary>Room for size candidates and the padding after them, all not a number.</summary>
    public void Reset(int size)
    {
        if (AimX.Length < size + 4)
        {
            int room = Math.Max(size + 4, 2 * AimX.Length);
            (AimX, AimY, AimZ) = (new float[room], new float[room], new float[room]);
            (RootX, RootY, RootZ) = (new float[room], new float[room], new float[room]);
            (UpX, UpY, UpZ) = (new float[room], new float[room], new float[room]);
            (CentreX, CentreY, CentreZ) = (new float[room], new float[room], new float[room]);
            (HalfWidth, HalfHeight, Boxes) = (new float[room], new float[room], new Bounds[room]);
        }
        // One by one: a list of the lanes would be made at every rebuild of the roster, mid-battle.
        Array.Fill(AimX, float.NaN);
        Array.Fill(AimY, float.NaN);
        Array.Fill(AimZ, float.NaN);
        Array.Fill(RootX, float.NaN);
        Array.Fill(RootY, float.NaN);
        Array.Fill(RootZ, float.NaN);
        Array.Fill(UpX, float.NaN);
        Array.Fill(UpY, float.NaN);
        Array.Fill(UpZ, float.NaN);
        Array.Fill(CentreX, float.NaN);
        Array.Fill(CentreY, float.NaN);
        Array.Fill(CentreZ, float.NaN);
        Array.Fill(HalfWidth, float.NaN);
        Array.Fill(HalfHeight, float.NaN);
        Array.Clear(Boxes);
    }

    /// <summary>Candidate i's hit box, its lanes read through the box's own fields.</summary>
    public void SetBox(int i, Bounds box)
    {
        Boxes[i] = box;
        (CentreX[i], CentreY[i], CentreZ[i], HalfWidth[i], HalfHeight[i])
            = (box.center.x, box.center.y, box.center.z, box.extents.x, box.extents.y);
    }

    /// <summary>Candidate i's aim point.</summary>
    public void SetAim(int i, Vector3 aim) => (AimX[i], AimY[i], AimZ[i]) = (aim.x, aim.y, aim.z);

    /// <summary>Candidate i's root position and up vector.</summary>
    public void SetPose(int i, Vector3 position, Vector3 up)
        => (RootX[i], RootY[i], RootZ[i], UpX[i], UpY[i], UpZ[i])
            = (position.x, position.y, position.z, up.x, up.y, up.z);
}
