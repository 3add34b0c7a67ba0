namespace Motoca.Engine;

/// <summary>What a full-screen overlay tells the advert it is showing for (main thread).</summary>
internal interface IAdShowing
{
    string adUnitId { get; }

    AdCreative creative { get; }

    /// <summary>Whether watching to the end earns a reward.</summary>
    bool grantsReward { get; }

    /// <summary>Seconds until the reward is earned.</summary>
    float countdownSeconds { get; }

    void CountdownEnded();

    void Closed();
}
