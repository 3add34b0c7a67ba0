using System.Collections;
using Motoca.Engine;
using Motoca.Online;

namespace Motoca.Game;

/// <summary>
/// Leaves the online room and disconnects before it changes scene: the scene loads as soon as the room service no
/// longer reports a connection, within the call when there was none.
/// </summary>
public class Cena : Behaviour
{
    private string cenaAlvo;

    /// <summary>The scene the last call asked for.</summary>
    public string targetScene => cenaAlvo;

    public void CenaCarregar(string nome)
    {
        cenaAlvo = nome;
        StartCoroutine(SairECarregar());
        Log.Info("foi");
    }

    private IEnumerator SairECarregar()
    {
        Network.LeaveRoom(true);
        Network.Disconnect();
        while (Network.isConnected) yield return null;
        SceneManager.LoadScene(cenaAlvo);
    }
}
