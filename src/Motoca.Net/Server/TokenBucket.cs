namespace Motoca.Net.Server;

/// <summary>Tokens refilled with time up to a burst; a take larger than the burst is let through once the bucket is full and leaves a debt.</summary>
internal sealed class TokenBucket
{
    private readonly double perMs;
    private readonly double burst;
    private double tokens;
    private long lastMs;

    public TokenBucket(double perSecond, double burst, long nowMs)
    {
        perMs = perSecond / 1000.0;
        this.burst = burst;
        tokens = burst;
        lastMs = nowMs;
    }

    public bool TryTake(double amount, long nowMs)
    {
        Refill(nowMs);
        if (tokens < Math.Min(amount, burst)) return false;
        tokens -= amount;
        return true;
    }

    /// <summary>True once the bucket has refilled completely: nothing is owed, it can be forgotten.</summary>
    public bool IsFull(long nowMs)
    {
        Refill(nowMs);
        return tokens >= burst;
    }

    private void Refill(long nowMs)
    {
        tokens = Math.Min(burst, tokens + Math.Max(0, nowMs - lastMs) * perMs);
        lastMs = nowMs;
    }
}
