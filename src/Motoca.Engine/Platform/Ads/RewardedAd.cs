namespace Motoca.Engine;

/// <summary>
/// A full-screen video with a countdown (<see cref="AdNetwork.rewardedSeconds"/>). Watched to the end it raises
/// <see cref="OnUserEarnedReward"/> once, on a worker thread; closed before the end it grants nothing.
/// </summary>
public sealed class RewardedAd : FullScreenAd
{
    public RewardedAd(string adUnitId) : base(adUnitId) { }

    public event EventHandler<Reward>? OnUserEarnedReward;

    protected override bool grantsReward => true;

    protected override float countdownSeconds => AdNetwork.rewardedSeconds;

    protected override void OnCountdownEnded()
    {
        var reward = AdNetwork.reward;
        Notify("earned reward", () => OnUserEarnedReward?.Invoke(this, reward));
    }
}
