using System.Numerics;
using Motoca.Engine;
using Motoca.Net;
using Motoca.Online;

namespace Motoca.Game;

/// <summary>
/// The online rider. The owner's copy switches on its controls, camera and panel, shows the room line and
/// spawns the chosen bike; every copy streams or follows the rider's state (see the Stream part) and carries
/// the chat (see the Chat part).
/// </summary>
public sealed partial class PlayerNetwork : NetworkBehaviour, INetworkObservable
{
    public const string SalaPrefixo = "Sala: ";
    public const string JogadoresPrefixo = "  Jogadores: ";
    public static readonly Vector3 BikeOffset = new(2f, 0f, 0f);

    public List<Behaviour> scripts = new();
    public NetworkView network_view;
    public OrbitCamera Camera_Jogador;
    public GameObject Canvas_Jogador;
    public Vector3 Posicao_Online;
    public Quaternion Rotacao_Online = Quaternion.Identity;
    public float Distancia_Online;
    public float Angulo_Online;
    public Animator animator;
    public Rigidbody rigdbody;
    public CapsuleCollider capsule_collider;
    public ConfiguracoesDeCenaOnline Configuracoes_De_Cena_Online;
    public GameObject btn_entrarMoto;
    public GameObject MotoEmColisao;
    public GameObject Skin;
    public Text infoServidor;
    public string nomeJogador;
    public GameObject canvas_nomeJogadorTXT;
    public GameObject minhaMoto;

    private int shownPlayerCount = -1;

    private bool IsMine => network_view != null && network_view.isMine;

    protected override void Start()
    {
        if (IsMine && !StartOwnCopy()) return;
        if (!IsMine && rigdbody) rigdbody.isKinematic = true; // remote copies follow the stream (see the Stream part)
        var label = canvas_nomeJogadorTXT ? canvas_nomeJogadorTXT.GetComponentInChildren<Text>(true) : null;
        if (label != null) label.text = nomeJogador ?? "";
    }

    private bool StartOwnCopy()
    {
        nomeJogador = Network.nickName;
        ShowRoomLine();
        var controller = GameObject.FindWithTag(Tags.GameController);
        Configuracoes_De_Cena_Online = controller ? controller.GetComponent<ConfiguracoesDeCenaOnline>() : null;
        if (Configuracoes_De_Cena_Online == null)
        {
            Log.Error($"{name}/{nameof(PlayerNetwork)}: no object tagged \"{Tags.GameController}\" with the online scene configuration.");
            return false;
        }
        Configuracoes_De_Cena_Online.Jogador = this;
        // The rider's origin is at its feet, a bike's rides above the ground it stands on.
        InstanciarMoto(MotoTemplates.OnGround(transform.position + BikeOffset));
        foreach (var script in scripts)
            if (script != null) script.enabled = true;
        if (Canvas_Jogador) Canvas_Jogador.SetActive(true);
        if (Camera_Jogador) Camera_Jogador.gameObject.SetActive(true);
        if (canvas_nomeJogadorTXT) canvas_nomeJogadorTXT.SetActive(false);
        return true;
    }

    /// <summary>Spawns the owner's chosen bike, once per rider; without a chosen bike the rider only walks.</summary>
    public void InstanciarMoto(Vector3 position)
    {
        if (!IsMine || minhaMoto != null || !Store.HasKey(ChavesSalvas.carrosEscolhida)) return;
        var chosen = Store.GetString(ChavesSalvas.carrosEscolhida);
        Log.Info("carro nick" + chosen);
        minhaMoto = Network.Instantiate(chosen + MotoTemplates.SufixoOnline, position, Quaternion.Identity, 0, null);
    }

    /// <summary>Shows or hides the name label; other players hear it when the rider gets on or off the bike.</summary>
    [NetworkCall]
    public void StatusCanvasNomeJogador(bool show)
    {
        if (canvas_nomeJogadorTXT) canvas_nomeJogadorTXT.SetActive(show);
    }

    /// <summary>
    /// A player who left stays counted while their slot is kept, and its expiry brings no notice: the count is
    /// followed here, or the line would show them for the rest of the game.
    /// </summary>
    private void KeepRoomLineCurrent()
    {
        var room = Network.currentRoom;
        if (room != null && room.PlayerCount != shownPlayerCount) ShowRoomLine();
    }

    private void ShowRoomLine()
    {
        var room = Network.currentRoom;
        if (infoServidor == null || room == null) return;
        shownPlayerCount = room.PlayerCount;
        infoServidor.text = SalaPrefixo + room.Name + JogadoresPrefixo + room.PlayerCount + "/" + room.MaxPlayers;
    }
}
