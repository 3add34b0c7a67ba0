/*
 * Checks who simulates the room's ball. Ana creates the room and is its first master, so her ball
 * runs physics and scripts while Bia's is a kinematic copy; when Ana leaves, Bia must end up
 * owning one ball. Ball looks it up in one game and may give null, so the tests wait for it first.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Game;
using Motoca.Online;

namespace Motoca.Game.Tests.online;

/// <summary>The room's shared ball: the master client simulates it, the others follow, a new master keeps one in play.</summary>
public sealed class SharedBallTests : IDisposable
{
    private readonly OnlineRoom room = new();

    public void Dispose() => room.Dispose();

    [Fact]
    public void The_master_simulates_the_ball_and_the_other_players_follow_its_pose()
    {
        var ana = room.Add("Ana");
        var bia = room.Add("Bia");
        room.JoinGame(ana);
        room.JoinGame(bia);
        room.RunUntil(() => Ball(ana) != null && Ball(bia) != null, "the ball on both games");
        room.Step(30);
        var own = Ball(ana);
        var copy = Ball(bia);
        Assert.Single(ana.FindAll<NetworkLocomotion>());
        Assert.Single(bia.FindAll<NetworkLocomotion>());
        Assert.True(ana.Do(() => own.pv.isMine));
        Assert.False(own.rb.isKinematic);
        Assert.All(own.scripts, s => Assert.True(s.enabled));
        Assert.True(copy.rb.isKinematic);
        Assert.DoesNotContain(copy.scripts, s => s.enabled);

        // The offset (4, 0, 3) is a 5 m jump, far beyond the 0.1 m allowed at the end.
        var kicked = ana.Position(own) + new Vector3(4f, 0f, 3f);
        ana.Do(() => own.transform.position = kicked);
        room.RunUntil(() => Vector3.Distance(bia.Position(copy), ana.Position(own)) < 0.1f, "Bia's ball where Ana's is");
    }

    [Fact]
    public void When_the_master_leaves_with_its_ball_the_new_master_puts_a_ball_in_play()
    {
        var ana = room.Add("Ana");
        var bia = room.Add("Bia");
        room.JoinGame(ana);
        room.JoinGame(bia);
        room.RunUntil(() => Ball(bia) != null, "the ball on Bia's game");

        // Leaving without becoming inactive keeps no slot for Ana.
        ana.Do(() => Network.LeaveRoom(becomeInactive: false));

        // Ownership is awaited too, since Bia may still see Ana's old ball for a few frames.
        room.RunUntil(() => Ball(bia) is { } ball && bia.Do(() => ball.pv.isMine), "Bia's own ball");
        room.Step(10);
        Assert.Single(bia.FindAll<NetworkLocomotion>());
        Assert.False(Ball(bia).rb.isKinematic);
    }

    private static NetworkLocomotion Ball(OnlinePlayer game) => game.Find<NetworkLocomotion>();
}
