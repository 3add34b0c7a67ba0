using Motoca.Engine;

namespace Motoca.Game;

/// <summary>The lobby's message panel: a title and a text; its own button closes it.</summary>
public sealed class MensagemOnline : Behaviour
{
    public Text titulo;
    public Text msg;
}
