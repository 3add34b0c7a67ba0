using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The wallet: money and diamonds, loaded when its scene starts, stored after every change, shown every frame.
/// The wallet of the scene that started last is the shared one (<see cref="dinheiro"/>) that jobs, police, shops,
/// adverts and links pay through.
/// </summary>
public sealed class DinheiroCarteira : Behaviour
{
    /// <summary>The shared wallet: the one of the scene that started last.</summary>
    public static DinheiroCarteira dinheiro;

    public int money;
    public int diamantes;
    public GameObject insta;
    public Text dinheirotxt;
    public Text diamantestxt;
    public GameObject btn_bloquarParaUsarSkins;

    private int? shownMoney, shownDiamonds;

    public static void ResetForTests() => dinheiro = null;

    protected override void Start()
    {
        dinheiro = this;
        money = Store.GetInt(ChavesSalvas.money);
        diamantes = Store.GetInt(ChavesSalvas.diamantes);
    }

    protected override void Update()
    {
        // The labels follow the values every frame; the text is made again only when a value changed.
        if (money != shownMoney || dinheirotxt.text is null)
        {
            dinheirotxt.text = Moeda.Dinheiro(money);
            shownMoney = money;
        }
        if (diamantes != shownDiamonds || diamantestxt.text is null)
        {
            diamantestxt.text = Moeda.Diamantes(diamantes);
            shownDiamonds = diamantes;
        }
        // The clamps stay in memory; the store follows at the next change of that currency.
        if (money <= 0) money = 0;
        if (diamantes >= 1) insta.SetActive(false);
        else diamantes = 0;
    }

    /// <summary>Adds the amount (a negative amount charges) and stores the balance. Never refuses.</summary>
    public void Dinheiro(int amount)
    {
        money = Somar(money, amount);
        Log.Info("comprou" + amount);
        Store.SetInt(ChavesSalvas.money, money);
    }

    /// <summary>Adds the count (a negative count charges) and stores the balance. Never refuses.</summary>
    public void Diamantes(int amount)
    {
        diamantes = Somar(diamantes, amount);
        Log.Info("comprou" + amount);
        Store.SetInt(ChavesSalvas.diamantes, diamantes);
    }

    // A balance stops at the largest whole number rather than wrapping round to a negative one, which the
    // per-frame clamp would then turn into 0.
    private static int Somar(int balance, int amount) => (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);

    public bool VerificarSeTemDinheiro(int amount) => money >= amount;

    public bool VerificarSeTemDiamantes(int amount) => diamantes >= amount;

    /// <summary>Pays diamonds to lift the skins cover for this visit of the screen.</summary>
    public void LiberarSkin(int cost)
    {
        if (diamantes < cost)
        {
            Log.Info("nao tem dimaantes");
            return;
        }
        Diamantes(-cost);
        btn_bloquarParaUsarSkins.SetActive(false);
        Log.Info("comprou skins;");
    }

    /// <summary>Exchanges diamonds for ten times as much money.</summary>
    public void trocadiamantes(int count)
    {
        if (diamantes < count)
        {
            Log.Info("nao tem dimaantes");
            return;
        }
        Diamantes(-count);
        Dinheiro(count * 10);
        Log.Info("comprou;");
    }
}
