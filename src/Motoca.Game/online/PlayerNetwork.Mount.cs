using Motoca.Engine;
using Motoca.Net;
using Motoca.Online;

namespace Motoca.Game;

/// <summary>Getting on and off the own bike, on the owner's copy: the rider's half of the handshake with the bike.</summary>
public sealed partial class PlayerNetwork
{
    public const string StatusCanvasNomeJogadorCall = nameof(StatusCanvasNomeJogador);

    // Only the owner's copy mounts; other players see the result through the streams and the name-label call.
    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsMine || OwnBikeOf(other) is not { } bike) return;
        MotoEmColisao = bike;
        if (btn_entrarMoto) btn_entrarMoto.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsMine || OwnBikeOf(other) == null) return;
        MotoEmColisao = null;
        if (btn_entrarMoto) btn_entrarMoto.SetActive(false);
    }

    /// <summary>Gets on the touched own bike: the bike takes the rider, and the rider is hidden without physics.</summary>
    public void EntrarNaMoto()
    {
        if (MotoEmColisao == null) return;
        var vehicle = MotoEmColisao.GetComponent<VehicleNetwork>();
        if (vehicle == null)
        {
            Log.Error($"{name}/{nameof(PlayerNetwork)}.{nameof(EntrarNaMoto)}: {MotoEmColisao.name} has no {nameof(VehicleNetwork)}.");
            return;
        }
        vehicle.Entrar(gameObject);
        if (Canvas_Jogador) Canvas_Jogador.SetActive(false);
        if (Camera_Jogador) Camera_Jogador.gameObject.SetActive(false);
        if (Skin) Skin.SetActive(false);
        if (rigdbody) rigdbody.isKinematic = true;
        if (capsule_collider) capsule_collider.isTrigger = true;
        network_view.RPC(StatusCanvasNomeJogadorCall, CallTarget.OthersBuffered, false);
    }

    /// <summary>The rider's half of getting off (the bike has put it at its dismount point): shown, with physics again.</summary>
    public void SairDaNaMoto()
    {
        MotoEmColisao = null;
        if (Canvas_Jogador) Canvas_Jogador.SetActive(true);
        if (Camera_Jogador) Camera_Jogador.gameObject.SetActive(true);
        if (Skin) Skin.SetActive(true);
        if (rigdbody) rigdbody.isKinematic = false;
        if (capsule_collider) capsule_collider.isTrigger = false;
        network_view.RPC(StatusCanvasNomeJogadorCall, CallTarget.OthersBuffered, true);
    }

    // A bike whose view belongs to the player who owns this rider (nicknames may repeat; actor numbers do not).
    private GameObject OwnBikeOf(Collider other)
    {
        var root = other.transform.root.gameObject;
        if (!root.CompareTag(Tags.Bike) || network_view == null) return null;
        var view = root.GetComponent<NetworkView>();
        return view != null && view.ownerActorNumber == network_view.ownerActorNumber ? root : null;
    }
}
