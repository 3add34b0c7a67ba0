namespace Motoca.Net.Protocol;

/// <summary>A message that breaks the wire format: truncated, oversize, unknown or out of bounds.</summary>
public sealed class ProtocolException : Exception
{
    public ProtocolException(string message) : base(message) { }
}
