using Motoca.Engine;
using Motoca.Online;

namespace Motoca.Game;

/// <summary>
/// On the owner's bike, shows the paint job of the last skin bought on the skins screen (the highest one owned), or
/// none; the bike's state stream shows the other players the same one.
/// </summary>
public class PinturaComprada : Behaviour
{
    /// <summary>One paint object per skin of the skins screen, in its order.</summary>
    public List<GameObject> pinturas = new();

    protected override void Start()
    {
        var view = GetComponent<NetworkView>();
        if (view == null || !view.isMine) return;
        var chosen = -1;
        for (var i = 0; i < pinturas.Count; i++)
            if (Store.GetString(ChavesSalvas.skin(i)) == ChavesSalvas.active) chosen = i;
        for (var i = 0; i < pinturas.Count; i++)
            if (pinturas[i] != null) pinturas[i].SetActive(i == chosen);
    }
}
