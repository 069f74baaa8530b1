namespace Online.Legacy;

public abstract partial class ScheduledService
{
    /// <summary>Takes one of this service's tokens and one shared; false when either budget is full.</summary>
    public bool ConsumeToken()
    {
        var world = LegacyWorld.Current;
        if (currentConcurrentRequests >= maxConcurrentRequests) return false;
        if (world.GlobalCurrentConcurrentRequests >= world.GlobalMaxRunningRequests) return false;
        if (++currentConcurrentRequests == maxConcurrentRequests) fullCapacityStart = Now;
        if (++world.GlobalCurrentConcurrentRequests == world.GlobalMaxRunningRequests) world.GlobalFullSince = Now;
        return true;
    }

    /// <summary>Gives back one token of each budget.</summary>
    public bool ReleaseToken()
    {
        var world = LegacyWorld.Current;
        // Never below 0: a refill while requests were in flight has already zeroed what they will give back.
        currentConcurrentRequests = Math.Max(0, currentConcurrentRequests - 1);
        world.GlobalCurrentConcurrentRequests = Math.Max(0, world.GlobalCurrentConcurrentRequests - 1);
        return true;
    }

    /// <summary>
    /// When this service filled its budget more than the queue time-out ago, takes one of its tokens back,
    /// although no request has ended, so that a request stuck in flight cannot block the service for good.
    /// </summary>
    public void ReleaseTokenIfQueueTimedOut()
    {
        // Only a token the service holds: giving back a shared one it never took would let a fourth request go.
        if (currentConcurrentRequests > 0 && fullCapacityStart < Now - millisecondsQueueTimeout) ReleaseToken();
    }

    /// <summary>Sets this service's count and the shared one back to 0; the host calls it as it initialises.</summary>
    public void RefillTokens()
    {
        currentConcurrentRequests = 0;
        LegacyWorld.Current.GlobalCurrentConcurrentRequests = 0;
    }
}
