/*
 * Rides Ana's networked bike in one game and checks what Bia's game shows of it. Pair joins both
 * players and clears the space around Ana's bike, Mounted seats her on it, and CopyOf finds the
 * same bike on Bia's side. The tests then drive the owner's bike through its components or
 * scripted keys, step both games, and compare the owner's object with the copy.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Game;
using Motoca.Online;

namespace Motoca.Game.Tests.online;

/// <summary>Riding the own networked bike while another player watches: the bike, its figure and its colour.</summary>
public sealed class RideTests : IDisposable
{
    private readonly OnlineRoom room = new();
    /// <summary>
    /// Connected to Ana's runtime in Pair, so Bia's game does not see these keys. A held key takes
    /// effect when frames are stepped before its release.
    /// </summary>
    private readonly ScriptedInput anaKeys = new();

    public void Dispose() => room.Dispose();

    [Fact]
    public void The_other_player_sees_the_ridden_bike_move_its_wheels_turn_and_its_rider_figure_animated()
    {
        var (ana, bia) = Pair();
        var bike = Mounted(ana);
        var copy = CopyOf(bia);
        // Wheel rotation and start position are read before the throttle opens, as the baseline
        // for the later comparisons.
        var wheel = bia.Do(() => copy.roda_Traseira_Online.transform.localRotation);
        var start = ana.Position(bike);
        var exit = ana.Do(() => bike.GetComponent<BikeControl>().Sair);

        ana.Do(() => bike.GetComponent<BikeControl>().accelFwd = 1f);
        // 150 frames are 2.5 simulated seconds at full throttle.
        room.Step(150);

        var moved = Vector3.Distance(start, ana.Position(bike));
        Assert.True(moved > 5f, $"moved {moved} m");
        Assert.False(exit.activeSelf);
        room.Step(12);
        // The glide trails a moving bike by a few metres (see the smoothing figures), but it keeps up.
        var gap = Vector3.Distance(ana.Position(bike), bia.Position(copy));
        // The copy must also have covered more than half the owner's distance: if Ana moved 20 m,
        // over 10 m. The gap alone would not show that it moved.
        Assert.True(gap < 8f && Vector3.Distance(start, bia.Position(copy)) > moved * 0.5f, $"gap {gap} m");
        Assert.NotEqual(wheel, bia.Do(() => copy.roda_Traseira_Online.transform.localRotation));
        Assert.True(bia.Do(() => copy.Skin.GetComponent<Animator>().GetFloat("speed")) > 5f);
        Assert.True(copy.Skin.activeSelf);

        ana.Do(() => bike.GetComponent<BikeControl>().accelFwd = 0f);
        ana.Do(() => bike.GetComponent<BikeControl>().brake = true);
        // The exit button was hidden while the bike moved and must return once the brake has
        // stopped it.
        room.RunUntil(() => exit.activeSelf, "the exit button at a stop");
    }

    [Fact]
    public void Z_turns_the_owners_colour_word_blue_and_the_other_player_sees_the_tank_turn_blue_but_not_the_owner()
    {
        var (ana, bia) = Pair();
        var own = ana.Do(() => ana.FindAll<cor_network>().Single(c => c.GetComponent<NetworkView>().isMine));
        var copy = CopyOf(bia).GetComponent<cor_network>();
        var paint = ana.Do(() => own.objeto.GetComponent<MeshRenderer>().sharedMaterial.color);
        // Waiting for red first proves the initial word arrived, so the later blue can only come
        // from the key.
        room.RunUntil(() => bia.Do(() => copy.objeto.GetComponent<MeshRenderer>().material.color) == cor_network.CorVermelha,
            "the copy's tank red from the first word");

        anaKeys.Hold(KeyCode.Z);
        room.Step(2);
        anaKeys.Release(KeyCode.Z);

        Assert.Equal(cor_network.Azul, own.cor);
        room.RunUntil(() => bia.Do(() => copy.objeto.GetComponent<MeshRenderer>().material.color) == cor_network.CorAzul,
            "the copy's tank blue");
        // The owner's tank keeps the paint it had before the key, although its colour word has
        // changed.
        Assert.Equal(paint, ana.Do(() => own.objeto.GetComponent<MeshRenderer>().material.color));
    }

    [Fact]
    public void A_bike_state_longer_than_its_components_read_is_logged_and_the_copy_keeps_following()
    {
        var (ana, bia) = Pair();
        var own = ana.FindAll<VehicleNetwork>().Single(b => b.pv.isMine);
        // The extra component is added on Ana's side alone, so her states carry more values than
        // Bia's copy reads.
        ana.Do(() => own.pv.observedComponents.Add(own.GetComponent<cor_network>()));
        // A 5 m jump gives the copy a gap to close, so ending within 0.5 m shows that later states
        // are still applied.
        ana.Do(() => own.transform.position += new Vector3(0f, 0f, 5f));

        room.RunUntil(() => Log.Lines.Any(l => l.Contains("trouxe valores a mais")), "the long state logged on Bia's game");
        room.RunUntil(() => Vector3.Distance(bia.Position(CopyOf(bia)), ana.Position(own)) < 0.5f, "the copy following");
    }

    [Fact]
    public void R_while_riding_online_sets_the_bike_back_on_its_wheels_and_the_rider_stays_in_the_room()
    {
        var (ana, bia) = Pair();
        var bike = Mounted(ana);
        var rider = ana.OwnRider;
        ana.Do(() => bike.transform.rotation = Quat.Euler(0f, 30f, 100f));
        room.Step(2);

        anaKeys.Hold(KeyCode.R);
        room.Step(2);
        anaKeys.Release(KeyCode.R);
        room.Step(30);

        Assert.Same(rider, ana.OwnRider);
        Assert.False(rider.gameObject.isDestroyed);
        // One start per player: a reload of "Game_Online" would have spawned Ana a second rider.
        Assert.Equal(2, Log.Lines.Count(l => l == ConfiguracoesDeCenaOnline.StartLogLine));
        var roll = ana.Do(() => bike.transform.eulerAngles.Z);
        // The angle may come as 350 for a lean of 10 the other way, so the smaller of roll and 360
        // - roll is tested.
        Assert.True(MathF.Min(roll, 360f - roll) < 20f, $"roll {roll}");
        Assert.NotNull(bia.RiderOf("Ana"));
    }

    private (OnlinePlayer ana, OnlinePlayer bia) Pair()
    {
        var ana = room.Add("Ana");
        var bia = room.Add("Bia");
        ana.Runtime.Input.Source = anaKeys;
        room.JoinGame(ana);
        room.JoinGame(bia);
        room.RunUntil(() => CopyOf(bia) != null && bia.RiderOf("Ana") != null, "Ana's bike and rider on Bia's game");
        // Both may have spawned on one point: Bia parks her bike out of Ana's way.
        var bias = bia.FindAll<VehicleNetwork>().Single(b => b.pv.isMine);
        // The assignment's value is the new position, so parked holds the spot Ana's game must
        // show.
        var parked = bia.Do(() => bias.transform.position += new Vector3(-12f, 0f, 0f));
        room.RunUntil(() => ana.FindAll<VehicleNetwork>().Any(b => !b.pv.isMine && Vector3.Distance(ana.Position(b), parked) < 1f),
            "Bia's bike parked apart on Ana's game");
        room.Step(20);
        return (ana, bia);
    }

    /// <summary>
    /// Moves the rider to the bike's entry point and waits until the collision offers the bike, as
    /// EntrarNaMoto is called with that offer in place. The game must own exactly one bike.
    /// </summary>
    private VehicleNetwork Mounted(OnlinePlayer game)
    {
        var bike = game.FindAll<VehicleNetwork>().Single(b => b.pv.isMine);
        var rider = game.OwnRider;
        game.Do(() => rider.transform.position = bike.LocalEntrarNaMoto.transform.position);
        room.RunUntil(() => rider.MotoEmColisao != null, "the bike offered");
        game.Do(rider.EntrarNaMoto);
        room.Step(2);
        return bike;
    }

    /// <summary>
    /// Gives null until Ana's bike has arrived, which lets Pair poll it.
    /// </summary>
    private static VehicleNetwork CopyOf(OnlinePlayer game) =>
        game.FindAll<VehicleNetwork>().FirstOrDefault(b => !b.pv.isMine && b.pv.ownerNickName == "Ana");
}
