using Motoca.Engine;
using Motoca.Net;
using Motoca.Online;

namespace Motoca.Game;

/// <summary>
/// A colour word the owner sends to the other players, who paint one mesh with it: Z on the owner's side makes it
/// "blue". The owner's own mesh is never repainted by it.
/// </summary>
public class cor_network : Behaviour, INetworkObservable
{
    public const string Vermelho = "red";
    public const string Azul = "blue";
    public static readonly Color CorVermelha = new(1f, 0f, 0f, 1f);
    public static readonly Color CorAzul = new(0f, 0f, 1f, 1f);

    public string cor = Vermelho;
    /// <summary>The object whose mesh renderer's own material is recoloured.</summary>
    public GameObject objeto;

    private NetworkView view;

    protected override void Awake() => view = GetComponentInParent<NetworkView>();

    protected override void Update()
    {
        if (view == null) return;
        if (view.isMine)
        {
            if (Input.GetKeyDown(KeyCode.Z)) cor = Azul;
            return;
        }
        if (cor == Vermelho) Paint(CorVermelha);
        else if (cor == Azul) Paint(CorAzul);
    }

    public void OnNetworkSerialize(NetStream stream)
    {
        if (stream.isWriting) stream.Write(cor);
        else cor = stream.ReadText();
    }

    private void Paint(Color color)
    {
        var renderer = objeto != null ? objeto.GetComponent<MeshRenderer>() : null;
        if (renderer != null && renderer.material.color != color) renderer.material.color = color;
    }
}
