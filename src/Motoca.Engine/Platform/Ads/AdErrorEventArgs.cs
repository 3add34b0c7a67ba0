namespace Motoca.Engine;

/// <summary>Why an advert failed to load or to show.</summary>
public sealed class AdErrorEventArgs : EventArgs
{
    public AdErrorEventArgs(string message) => this.message = message ?? "";

    public string message { get; }
}
