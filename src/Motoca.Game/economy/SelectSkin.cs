using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The skins screen: one cover object per skin, shown while the skin is locked; buying a skin with money
/// unlocks it for good, and a reset locks every skin again.
/// </summary>
public sealed class SelectSkin : Behaviour
{
    public List<GameObject> skins = new();
    public GameObject buttoAds;
    public List<float> custodointem = new();
    public GameObject SemDinheiro;

    protected override void Start() => Atualizar();

    /// <summary>Shows or hides every skin's cover from the stored ownership.</summary>
    public void Atualizar()
    {
        for (var i = 0; i < skins.Count; i++)
            skins[i].SetActive(Store.GetString(ChavesSalvas.skin(i)) != ChavesSalvas.active);
    }

    /// <summary>Buys skin i, or shows the notice and the advert button when money is short.</summary>
    public void saveSkin(int i)
    {
        var price = (int)MathF.Round(custodointem[i]);
        var wallet = DinheiroCarteira.dinheiro;
        if (!wallet.VerificarSeTemDinheiro(price))
        {
            Log.Info("nao tem dinheiro");
            SemDinheiro.SetActive(true);
            buttoAds.SetActive(true);
            Store.SetString(ChavesSalvas.recompensa, ChavesSalvas.liberItem);
            Store.SetInt(ChavesSalvas.skinID, i);
            return;
        }
        wallet.Dinheiro(-price);
        Store.SetString(ChavesSalvas.skin(i), ChavesSalvas.active);
        Atualizar();
        Log.Info("comprou foi gasto dinheiro" + price);
    }

    /// <summary>Locks every skin again in the store; the covers show at the next refresh.</summary>
    public void DeletarSaveSkin()
    {
        for (var i = 0; i < skins.Count; i++)
        {
            Store.SetString(ChavesSalvas.skin(i), ChavesSalvas.desativado);
            Log.Info("skin ID:" + i + " Foi Deletado");
        }
    }
}
