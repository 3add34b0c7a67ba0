namespace Motoca.Engine;

/// <summary>The system the game runs on, as game code asks for it (<c>Application.platform</c>).</summary>
public enum RuntimePlatform
{
    Linux,
    MacOS,
    Windows,
    /// <summary>Never detected on the desktop; tests set it to exercise the phone-only paths.</summary>
    Android,
    Other,
}
