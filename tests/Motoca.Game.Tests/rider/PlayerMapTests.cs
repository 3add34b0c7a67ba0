/*
 * Checks that the map marker takes its position from the bike and its heading from the rider after
 * one step.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Game.Tests.Rider;

public class PlayerMapTests : RiderFixture
{
    [Fact]
    public void TheMarker_SitsAtTheBike_TurnedLikeTheRider()
    {
        var map = Build(() =>
        {
            var m = new GameObject("Mapa").AddComponent<PlayerMap>();
            m.Moto = new GameObject("Moto").transform;
            m.Player = new GameObject("Player").transform;
            m.Ponto = new GameObject("Ponto").transform;
            return m;
        });
        map.Moto.position = new Vector3(10f, 0f, 4f);
        map.Moto.rotation = Quat.Euler(0f, 10f, 0f);
        map.Player.position = new Vector3(-3f, 1f, 2f);
        // The two headings differ, 10 and 135 degrees, and so do the positions, so reading either
        // value from the wrong body would fail.
        map.Player.rotation = Quat.Euler(0f, 135f, 0f);
        Steps();
        Assert.Equal(new Vector3(10f, 0f, 4f), map.Ponto.position);
        Assert.Equal(135f, map.Ponto.eulerAngles.Y, 3);
    }
}
