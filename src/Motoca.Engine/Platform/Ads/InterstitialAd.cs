namespace Motoca.Engine;

/// <summary>A full-screen advert the player may close at once.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    public InterstitialAd(string adUnitId) : base(adUnitId) { }
}
