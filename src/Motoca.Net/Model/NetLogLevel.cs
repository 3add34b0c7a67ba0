/*
 * Ranks log messages by severity, from Info at 0 up to Error.
 */
namespace Motoca.Net;

public enum NetLogLevel : byte
{
    Info,
    Warning,
    Error,
}
