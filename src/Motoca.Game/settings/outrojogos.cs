using Motoca.Engine;

namespace Motoca.Game;

/// <summary>The link button to another game: credits 13000 money and 100 diamonds on every press, then opens its link.</summary>
public class outrojogos : Behaviour
{
    public const int Money = 13000;
    public const int Diamonds = 100;

    public string link;

    public void linkSend()
    {
        var wallet = DinheiroCarteira.dinheiro;
        if (wallet == null)
        {
            Log.Error("outrojogos: no wallet has started in this run; nothing credited, nothing opened");
            return;
        }
        wallet.Dinheiro(Money);
        wallet.Diamantes(Diamonds);
        Application.OpenURL(link);
    }
}
