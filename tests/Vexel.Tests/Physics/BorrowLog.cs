namespace Vexel.Tests.Physics;

/// <summary>Reads each report during the call and keeps only what it copied out.</summary>
public sealed class BorrowLog : Behaviour, ICollisionEnterHandler, ICollisionStayHandler, ICollisionReportBorrower
{
    // Room for every enter a test makes, so recording one allocates nothing.
    public List<(string Other, float PointY)> Seen { get; } = new(64);
    public List<Collision> Reports { get; } = new(64);
    public int Stays { get; private set; }
    public float LastNormalY { get; private set; }

    public void OnCollisionEnter(Collision collision)
    {
        Reports.Add(collision);
        Seen.Add((collision.collider.name, MathF.Round(collision.GetContact(0).point.y, 1)));
    }

    public void OnCollisionStay(Collision collision)
    {
        Stays++;
        LastNormalY = collision.GetContact(0).normal.y;
    }
}
