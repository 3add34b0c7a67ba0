using System.Numerics;
using Motoca.Engine;
using Motoca.Online;

namespace Motoca.Game;

/// <summary>
/// Keeps one shared ball in the room: the master client spawns it when the room has none (at the start, and again
/// when the old master's ball went with its player). The ball's <see cref="NetworkLocomotion"/> does the rest.
/// </summary>
public class BolaDaSala : NetworkBehaviour
{
    private const float CheckEverySeconds = 1f;

    public Vector3 inicio = new(8f, 0.5f, -4f);

    private float wait;

    protected override void Update()
    {
        wait -= Time.deltaTime;
        if (wait > 0f) return;
        wait = CheckEverySeconds;
        if (!Network.inRoom || !Network.isMasterClient || GameObject.FindObjectOfType<NetworkLocomotion>() != null) return;
        Network.Instantiate(BolaOnlineTemplate.Name, inicio, Quaternion.Identity);
    }
}
