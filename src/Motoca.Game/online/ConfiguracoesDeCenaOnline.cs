using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The online game's scene configuration. Its presence in a scene is what tells the bike shop that the game is
/// the online one; the online scene set-up (spawning, chat, leaving) is built on this class.
/// </summary>
public sealed class ConfiguracoesDeCenaOnline : Behaviour
{
}
