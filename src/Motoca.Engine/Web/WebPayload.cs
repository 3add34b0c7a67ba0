namespace Motoca.Engine;

/// <summary>What a web request turns its bytes into.</summary>
internal enum WebPayload
{
    Text,
    Texture,
}
