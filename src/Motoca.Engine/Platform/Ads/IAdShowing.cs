namespace Motoca.Engine;

/// <summary>What a full-screen overlay tells the advert it is showing for (main thread).</summary>
internal interface IAdShowing
{
    string adUnitId { get; }

    AdCreative creative { get; }

    /// <summary>Seconds until the reward is earned; 0 for adverts without a reward.</summary>
    float countdownSeconds { get; }

    void CountdownEnded();

    void Closed();
}
