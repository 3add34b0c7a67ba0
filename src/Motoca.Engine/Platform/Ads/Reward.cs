namespace Motoca.Engine;

/// <summary>What a rewarded advert grants once watched to the end: a kind and an amount.</summary>
public sealed class Reward : EventArgs
{
    public Reward(string type, double amount)
    {
        this.type = type ?? "";
        this.amount = amount;
    }

    public string type { get; }

    public double amount { get; }
}
