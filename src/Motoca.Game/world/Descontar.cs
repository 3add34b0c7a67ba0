using Motoca.Engine;

namespace Motoca.Game;

/// <summary>The arrest panel's button: credits 200 (a credit, not a deduction) and goes back to the menu.</summary>
public class Descontar : Behaviour
{
    public const int Valor = 200;

    public void DescontarPreso()
    {
        // A menu that cannot load would leave the panel up and pay on every press: pay only when it will load.
        if (!GameRuntime.Current.Scenes.Has(SceneNames.MENU))
        {
            Log.Error($"{nameof(Descontar)}.{nameof(DescontarPreso)}: a cena \"{SceneNames.MENU}\" nao existe");
            return;
        }
        DinheiroCarteira.dinheiro.Dinheiro(Valor);
        SceneManager.LoadScene(SceneNames.MENU);
    }
}
