using Motoca.Engine;

namespace Motoca.Game;

/// <summary>The online scene's chat: where lines go and what the local player types.</summary>
public sealed class chatOnline
{
    /// <summary>One chat line; its text label shows the line.</summary>
    public GameObject template_menssagem;

    /// <summary>The lines' container, inside a scroll view with a vertical bar.</summary>
    public Transform ListaMenssagem;

    public InputField menssagem_input;
}
