using Motoca.Engine;

namespace Motoca.Game;

/// <summary>The buy button of the offline-only shop <see cref="LOJAof"/>; choosing a bike always starts the offline game.</summary>
public sealed class Loja_Botaoof : Behaviour, ILojaBotao
{
    public AdManager adManagerSt;
    public int id;
    public Text valortxt;

    /// <summary>Takes the shop's shown bike; the button shows only while that bike is not bought.</summary>
    public void refresh()
    {
        id = LOJAof.save.carroAtual;
        gameObject.SetActive(!LOJAof.save.verificar(id));
        valortxt.text = Moeda.Dinheiro(LOJAof.save.valores[id]);
    }

    public void comprar()
    {
        var price = LOJAof.save.valores[id];
        var wallet = DinheiroCarteira.dinheiro;
        if (!wallet.VerificarSeTemDinheiro(price))
        {
            Log.Info("sem dinheiro");
            adManagerSt.WatchAd();
            return;
        }
        wallet.Dinheiro(-price);
        gameObject.SetActive(false);
        LOJAof.save.salvar(id);
        Log.Info("comprei");
    }

    /// <summary>Chooses bike <see cref="id"/> and starts the offline game.</summary>
    public void Usar()
    {
        var loja = FindObjectOfType<LOJAof>();
        var name = loja.carros[id].name;
        Store.SetString(ChavesSalvas.carrosEscolhida, name);
        SceneManager.LoadScene(SceneNames.SceneMobile);
        Log.Info("usei o carro : " + name);
    }
}
