namespace Motoca.Net;

/// <summary>Who runs a remote call, and whether the server keeps it for players who join later.</summary>
public enum CallTarget : byte
{
    All = 0,
    Others = 1,
    AllBuffered = 2,
    OthersBuffered = 3,
}
