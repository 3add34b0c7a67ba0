using System.Numerics;
using Motoca.Engine;
using Motoca.Online;

namespace Motoca.Net.Tests.Support;

/// <summary>The online scene's share: spawn the local rider as soon as the scene wakes.</summary>
public sealed class TestSceneConfig : NetworkBehaviour
{
    public GameObject rider;
    public readonly List<string> heard = new();

    protected override void Awake() => rider = Network.Instantiate(TestGame.Rider, new Vector3(Network.localPlayer.ActorNumber, 0, 0), Quaternion.Identity);

    public override void OnPlayerEnteredRoom(Player player) => heard.Add("entered " + player.NickName);
    public override void OnPlayerLeftRoom(Player player) => heard.Add("left " + player.NickName);
    public override void OnLeftRoom() => heard.Add("left room");
}
