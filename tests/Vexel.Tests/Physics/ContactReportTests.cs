/*
 * Compares two handlers on one ball: ContactLog keeps the reports it receives, while BorrowLog is
 * lent a single reused one. The first test gives the ball two different touches and checks that
 * the kept reports stay distinct; the second checks that a lent report costs no allocation per
 * step.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Physics;

/// <summary>Reports a handler keeps against the one report lent to handlers that declare they keep none.</summary>
public sealed class ContactReportTests : EngineTestBase
{
    private const float Step = 0.02f;

    [Fact]
    public void AKeptReportStaysAsItWasWhileABorrowerOnTheSameObjectIsLentTheReusedOne()
    {
        PhysicsBuild.Ground();
        PhysicsBuild.Box("Crate", new Vector3(10f, 0.5f, 0f), new Vector3(2f, 1f, 2f));
        Rigidbody ball = PhysicsBuild.Ball("Ball", new Vector3(0f, 2f, 0f));
        var kept = ball.gameObject.AddComponent<ContactLog>();
        var lent = ball.gameObject.AddComponent<BorrowLog>();

        Engine.Step(60, Step);
        ball.transform.position = new Vector3(10f, 3f, 0f);
        // Without this the ball would carry its old velocity into the second drop.
        ball.velocity = Vector3.zero;
        Engine.Step(60, Step);

        Assert.Equal(2, kept.Enters.Count);
        Assert.NotSame(kept.Enters[0], kept.Enters[1]);
        Assert.Equal("Ground", kept.Enters[0].collider.name);
        // The ground's top is at y = 0 and the crate's at y = 1, so the heights tell the two
        // touches apart.
        Assert.Equal(0f, kept.Enters[0].GetContact(0).point.y, 1);
        Assert.Equal("Crate", kept.Enters[1].collider.name);
        Assert.Equal(1f, kept.Enters[1].GetContact(0).point.y, 1);
        // The borrower read the same facts during each call, from one report that is neither of the kept ones.
        Assert.Equal(new[] { ("Ground", 0f), ("Crate", 1f) }, lent.Seen);
        Collision reused = Assert.Single(lent.Reports.Distinct());
        Assert.DoesNotContain(reused, kept.Enters);
        // The lent report holds the latest touch, so the ground's facts are gone from it.
        Assert.Equal("Crate", reused.collider.name);
        Assert.Throws<ArgumentOutOfRangeException>(() => reused.GetContact(reused.contactCount));
    }

    [Fact]
    public void ABorrowerHearingATouchEveryStepAllocatesNothing()
    {
        PhysicsBuild.Ground();
        Rigidbody ball = PhysicsBuild.Ball("Ball", new Vector3(0f, 0.6f, 0f));
        var lent = ball.gameObject.AddComponent<BorrowLog>();
        Engine.Step(10, Step);
        int heard = lent.Stays;

        Assert.Equal(0, Allocations.Least(() => Engine.Step(Step)));
        // Proves that touches were heard in the measured steps; otherwise zero allocation would
        // mean nothing.
        Assert.True(lent.Stays > heard);
        Assert.Equal(1f, lent.LastNormalY, 2);
    }
}
