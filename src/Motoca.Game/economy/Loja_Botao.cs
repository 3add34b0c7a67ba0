using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The shop's buy button for <see cref="LOJA"/>: shows the price of the bike on display, buys it, or asks for a
/// rewarded advert when money is short; its use button (shown only for a bought bike) chooses the bike.
/// </summary>
public sealed class Loja_Botao : Behaviour, ILojaBotao
{
    public AdManager adManagerSt;
    public int id;
    public Text valortxt;
    public Button UsarButton;

    /// <summary>Takes the shop's shown bike and updates the buttons and the price.</summary>
    public void refresh()
    {
        id = LOJA.save.carroAtual;
        var bought = LOJA.save.verificar(id);
        gameObject.SetActive(!bought);
        UsarButton.gameObject.SetActive(bought);
        valortxt.text = Moeda.Dinheiro(LOJA.save.valores[id]);
    }

    /// <summary>Buys bike <see cref="id"/>, or starts a rewarded advert when money is short.</summary>
    public void comprar()
    {
        var price = LOJA.save.valores[id];
        var wallet = DinheiroCarteira.dinheiro;
        if (wallet.money < price)
        {
            Log.Info("sem dinheiro");
            adManagerSt.WatchAd();
            return;
        }
        wallet.Dinheiro(-price);
        gameObject.SetActive(false);
        LOJA.save.salvar(id);
        Log.Info("comprei");
    }

    /// <summary>Chooses bike <see cref="id"/> and stays in the scene.</summary>
    public void Usar()
    {
        Escolher();
        Log.Info("usei o carro : " + id);
    }

    /// <summary>Chooses bike <see cref="id"/> and starts the offline game.</summary>
    public void Usarof()
    {
        Escolher();
        SceneManager.LoadScene(SceneNames.SceneMobile);
        Log.Info("usei o carro : " + id);
    }

    private void Escolher()
    {
        var loja = FindObjectOfType<LOJA>();
        Store.SetString(ChavesSalvas.carrosEscolhida, loja.carros[id].name);
    }
}
