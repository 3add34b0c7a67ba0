using Motoca.Engine;

namespace Motoca.Game;

public partial class VehicleNetwork
{
    /// <summary>The bike's side of getting on: the rider takes the seat, the bike's behaviours and riding objects come on.</summary>
    public void Entrar(GameObject rider)
    {
        if (rider == null || Motoqueiro != null) return;
        Motoqueiro = rider;
        foreach (var script in Scripts)
            if (script != null) script.enabled = true;
        foreach (var item in Objetos)
            if (item != null) item.SetActive(true);
        if (Skin != null) Skin.SetActive(true);
    }

    /// <summary>The bike's side of getting off. Without a rider there is nothing to undo.</summary>
    public void Sair()
    {
        if (Motoqueiro == null) return;
        Motoqueiro.transform.position = LocalEntrarNaMoto.transform.position;
        var rider = Motoqueiro.GetComponent<PlayerNetwork>();
        if (rider != null) rider.SairDaNaMoto();
        foreach (var script in Scripts)
            if (script != null) script.enabled = false;
        foreach (var item in Objetos)
            if (item != null) item.SetActive(false);
        if (Skin != null) Skin.SetActive(false);
        Motoqueiro = null;
    }
}
