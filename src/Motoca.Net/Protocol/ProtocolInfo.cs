namespace Motoca.Net.Protocol;

/// <summary>What both ends must agree on before any message flows.</summary>
public static class ProtocolInfo
{
    /// <summary>Raised whenever a message changes shape; peers with another number are refused at connect.</summary>
    public const ushort Version = 2;

    /// <summary>First text of every connection request, so stray UDP traffic is refused early.</summary>
    public const string ConnectKey = "Motoca";

    /// <summary>The port the dedicated and the embedded server listen on unless told otherwise.</summary>
    public const int DefaultPort = 5055;
}
