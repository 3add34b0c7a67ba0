/*
 * Plays two or three games in one OnlineRoom and checks what mounting and leaving a bike changes,
 * both in the rider's own game and in the copies held by the others. Most tests begin with Pair,
 * bring the rider to the bike with WalkTo or WalkToOwn, and then call EntrarNaMoto or Sair. Calls
 * that act on a game go through Do, which makes that game's runtime current first. Effects in the
 * same game are asserted at once, while effects in another game need the room to be stepped, so
 * they are awaited with RunUntil.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Game;
using Motoca.Online;

namespace Motoca.Game.Tests.online;

/// <summary>Getting on and off the own networked bike, seen from the owner's game and from the others'.</summary>
public sealed class MountTests : IDisposable
{
    private readonly OnlineRoom room = new();

    public void Dispose() => room.Dispose();

    [Fact]
    public void Touching_the_own_bike_offers_it_and_getting_on_hands_the_bike_the_rider_on_both_games()
    {
        var (ana, bia) = Pair();
        var rider = ana.OwnRider;
        var bike = OwnBike(ana);
        WalkTo(ana, bike);
        // The test never sets MotoEmColisao itself; it comes from the contact found while the room
        // steps, so it has to be awaited before EntrarNaMoto is called.
        room.RunUntil(() => rider.MotoEmColisao == bike.gameObject, "Ana's bike offered");
        Assert.True(rider.btn_entrarMoto.activeSelf);

        ana.Do(rider.EntrarNaMoto);

        Assert.Same(rider.gameObject, bike.Motoqueiro);
        Assert.All(bike.Scripts, s => Assert.True(s.enabled));
        Assert.All(bike.Objetos, o => Assert.True(o.activeSelf));
        Assert.True(bike.Skin.activeSelf);
        // The negated "or" requires all three to be off: the on-foot canvas, the on-foot camera
        // and the rider's skin.
        Assert.False(rider.Canvas_Jogador.activeSelf || rider.Camera_Jogador.gameObject.activeSelf || rider.Skin.activeSelf);
        Assert.True(rider.rigdbody.isKinematic && rider.capsule_collider.isTrigger);
        var bikeOnBia = CopyOfBike(bia, "Ana");
        var riderOnBia = bia.RiderOf("Ana");
        // Bia's game learns of the mounting over several steps, so the three visible signs are
        // awaited together and not asserted straight after Ana's call.
        room.RunUntil(() => !riderOnBia.canvas_nomeJogadorTXT.activeSelf && bikeOnBia.Skin.activeSelf && !riderOnBia.Skin.activeSelf,
            "Bia seeing Ana seated, her label hidden");
        // Only the looks reach Bia. Her copy has no rider object, and its scripts and objects stay
        // off, so her game does not start driving Ana's bike.
        Assert.Null(bikeOnBia.Motoqueiro);
        Assert.DoesNotContain(bikeOnBia.Scripts, s => s.enabled);
        Assert.DoesNotContain(bikeOnBia.Objetos, o => o.activeSelf);
    }

    [Fact]
    public void A_second_Entrar_while_ridden_changes_nothing_and_Sair_without_a_rider_does_nothing()
    {
        var (ana, bia) = Pair();
        var bike = OwnBike(ana);
        // Called before anyone has mounted: the skin that mounting switches on must still be off
        // afterwards.
        ana.Do(() => bike.Sair());
        Assert.False(bike.Skin.activeSelf);
        WalkToOwn(ana, bike);
        ana.Do(ana.OwnRider.EntrarNaMoto);
        // Created inside Do so that Ana's runtime is the current one when the object is made.
        var stranger = ana.Do(() => new GameObject("Outro"));

        ana.Do(() => bike.Entrar(stranger));
        ana.Do(() => bike.Entrar(null));

        Assert.Same(ana.OwnRider.gameObject, bike.Motoqueiro);
    }

    [Fact]
    public void After_Sair_the_rider_stands_at_the_dismount_point_with_physics_and_the_others_see_its_label_again()
    {
        var (ana, bia) = Pair();
        var rider = ana.OwnRider;
        var bike = OwnBike(ana);
        WalkToOwn(ana, bike);
        ana.Do(rider.EntrarNaMoto);
        // Moves the bike 6 units while it is ridden. A rider left at the place where it mounted
        // would then miss the dismount point, so the position check below has something to prove.
        ana.Do(() => bike.transform.position += new Vector3(0f, 0f, 6f));
        room.Step(5);
        var riderOnBia = bia.RiderOf("Ana");
        // The label must first be seen hidden on Bia. Without this wait, the later wait for a
        // visible label could be met by the state from before the mounting.
        room.RunUntil(() => !riderOnBia.canvas_nomeJogadorTXT.activeSelf, "Ana's label hidden on Bia");

        ana.Do(bike.Sair);

        var point = ana.Do(() => bike.LocalEntrarNaMoto.transform.position);
        // Exact equality works because the room is not stepped between Sair and this read, so
        // physics has had no chance to move the rider.
        Assert.Equal(point, ana.Position(rider));
        Assert.Null(bike.Motoqueiro);
        Assert.DoesNotContain(bike.Scripts, s => s.enabled);
        Assert.DoesNotContain(bike.Objetos, o => o.activeSelf);
        Assert.False(bike.Skin.activeSelf);
        Assert.True(rider.Skin.activeSelf && rider.Canvas_Jogador.activeSelf && rider.Camera_Jogador.gameObject.activeSelf);
        Assert.False(rider.rigdbody.isKinematic || rider.capsule_collider.isTrigger);
        Assert.Null(rider.MotoEmColisao);
        room.RunUntil(() => riderOnBia.canvas_nomeJogadorTXT.activeSelf && !CopyOfBike(bia, "Ana").Skin.activeSelf,
            "Bia seeing Ana on foot again");
        // Standing at the dismount point, the rider touches the bike again.
        room.RunUntil(() => rider.MotoEmColisao == bike.gameObject, "the bike offered again");
    }

    [Fact]
    public void A_player_who_joins_while_a_rider_is_on_its_bike_sees_the_label_hidden()
    {
        var (ana, _) = Pair();
        WalkToOwn(ana, OwnBike(ana));
        ana.Do(ana.OwnRider.EntrarNaMoto);
        // Gives the mounting time to take effect before Caio joins, so he meets a rider who is
        // already seated.
        room.Step(5);

        var caio = room.Add("Caio");
        room.JoinGame(caio);
        room.RunUntil(() => caio.RiderOf("Ana") != null && CopyOfBike(caio, "Ana") is { } b && b.Skin.activeSelf, "Ana's rider and bike on Caio");
        // The label is not part of the wait above; these extra steps let it settle before it is
        // asserted.
        room.Step(10);

        Assert.False(caio.RiderOf("Ana").canvas_nomeJogadorTXT.activeSelf);
        // Bia is on foot and serves as the control: a game that hid the label of all remote riders
        // would fail here.
        Assert.True(caio.RiderOf("Bia").canvas_nomeJogadorTXT.activeSelf);
    }

    [Fact]
    public void Two_players_with_one_nickname_are_each_offered_only_their_own_bike()
    {
        var first = room.Add("Ana");
        var second = room.Add("Ana");
        room.JoinGame(first);
        room.JoinGame(second);
        // Pair and CopyOfBike find things by nickname, which is the same for both players here, so
        // this test waits for the count of bikes and then tells them apart by pv.isMine.
        room.RunUntil(() => CopyOfBikes(first).Length == 2 && CopyOfBikes(second).Length == 2, "both bikes on both games");
        var firstsBike = OwnBike(first);
        var secondsBikeOnFirst = CopyOfBikes(first).Single(b => !b.pv.isMine);
        // Both may have spawned at one point: park the first's bike well apart from the other.
        first.Do(() => firstsBike.transform.position = secondsBikeOnFirst.transform.position + new Vector3(8f, 0f, 0f));

        // WalkTo and not WalkToOwn, because WalkToOwn waits for an offer and here the offer must
        // not come.
        WalkTo(first, secondsBikeOnFirst);
        Assert.Null(first.OwnRider.MotoEmColisao);
        Assert.False(first.OwnRider.btn_entrarMoto.activeSelf);
        // With no bike offered, getting on must leave the touched bike without a rider.
        first.Do(first.OwnRider.EntrarNaMoto);
        Assert.Null(secondsBikeOnFirst.Motoqueiro);

        WalkToOwn(first, firstsBike);
        Assert.Same(firstsBike.gameObject, first.OwnRider.MotoEmColisao);
        WalkToOwn(second, OwnBike(second));
        Assert.Same(OwnBike(second).gameObject, second.OwnRider.MotoEmColisao);
    }

    [Fact]
    public void Remote_copies_of_bikes_and_riders_are_kinematic_and_follow_the_stream_only()
    {
        var (ana, bia) = Pair();
        var bikeOnBia = CopyOfBike(bia, "Ana");
        var riderOnBia = bia.RiderOf("Ana");
        Assert.False(ana.OwnRider.rigdbody.isKinematic);
        // Ana walks off to a free spot (both may have spawned on one point and be pushing each other).
        ana.Do(() =>
        {
            ana.OwnRider.transform.position = new Vector3(20f, 0.05f, 20f);
            ana.OwnRider.rigdbody.velocity = Vector3.Zero;
        });

        // Close on the owner (the last centimetres take long with a share that shrinks with the gap), not fallen.
        room.RunUntil(() => Vector3.Distance(ana.Position(ana.OwnRider), bia.Position(riderOnBia)) < 0.3f, "Ana's rider copy beside her");
        room.RunUntil(() => Vector3.Distance(ana.Position(OwnBike(ana)), bia.Position(bikeOnBia)) < 0.3f, "Ana's bike copy on it");
        Assert.True(bikeOnBia.GetComponent<Rigidbody>().isKinematic);
        Assert.True(riderOnBia.rigdbody.isKinematic);
        // The received flag agrees with Ana's own body, which is not kinematic, yet the copy's
        // body is. The copy is thus held kinematic regardless of what the owner reports.
        Assert.False(riderOnBia.receivedKinematic);
    }

    [Fact]
    public void A_parked_bike_stands_on_the_ground_even_where_another_bike_stands()
    {
        var (ana, _) = Pair();
        var first = OwnBike(ana);
        var spot = ana.Position(first);

        // The template name is the first bike's object name without its "(Clone)" suffix. The
        // second bike is put 0.4 above the same spot, so it must come down to reach the ground.
        var second = ana.Do(() => Network.Instantiate(first.name.Replace("(Clone)", ""), spot + new Vector3(0f, 0.4f, 0f),
            System.Numerics.Quaternion.Identity));
        room.Step(3);

        // The expected point uses only X and Z of the spot, with height 0 handed to OnGround. A
        // bike resting on top of the first, or pushed sideways by it, would fail.
        Assert.Equal(MotoTemplates.OnGround(new Vector3(spot.X, 0f, spot.Z)), ana.Position(second.transform));
        Assert.True(second.GetComponent<Rigidbody>().isKinematic);
    }

    private (OnlinePlayer ana, OnlinePlayer bia) Pair()
    {
        var ana = room.Add("Ana");
        var bia = room.Add("Bia");
        room.JoinGame(ana);
        room.JoinGame(bia);
        // These lookups give null until the copies exist. Tests call members on the results
        // without checking them, so Pair must not return earlier.
        room.RunUntil(() => CopyOfBike(bia, "Ana") != null && CopyOfBike(ana, "Bia") != null && bia.RiderOf("Ana") != null,
            "each bike and rider on the other game");
        room.Step(30);
        return (ana, bia);
    }

    /// <summary>Puts the player's rider at the bike's dismount point and lets the contact happen.</summary>
    private void WalkTo(OnlinePlayer game, VehicleNetwork bike)
    {
        var rider = game.OwnRider;
        // Two riders may have spawned on one point and pushed each other apart: walking in, the rider stands still.
        game.Do(() =>
        {
            rider.transform.position = bike.LocalEntrarNaMoto.transform.position;
            rider.rigdbody.velocity = Vector3.Zero;
        });
        // Setting the position alone reports no contact; the steps let the physics find it.
        // Nothing is awaited here, so callers can also check that no offer was made.
        room.Step(3);
    }

    /// <summary>Walks to the player's own bike and waits until it is offered.</summary>
    private void WalkToOwn(OnlinePlayer game, VehicleNetwork bike)
    {
        WalkTo(game, bike);
        // The message is put together before the wait begins, so the positions in it are those
        // right after WalkTo, not those at the end of a failed wait.
        room.RunUntil(() => game.OwnRider.MotoEmColisao == bike.gameObject, game.Nickname + "'s bike offered " + Where(game));
    }

    /// <summary>
    /// The queries are lazy, but string.Join consumes them inside Do, while this game's runtime is
    /// still current.
    /// </summary>
    private static string Where(OnlinePlayer game) => game.Do(() => string.Join("; ",
        game.FindAll<VehicleNetwork>().Select(b => $"bike {b.pv.ownerNickName} {b.transform.position} kin={b.GetComponent<Rigidbody>().isKinematic}")
            .Concat(game.Riders.Select(r => $"rider {r.network_view.ownerNickName} {r.transform.position} kin={r.rigdbody.isKinematic} trig={r.capsule_collider.isTrigger}"))));

    /// <summary>
    /// Single throws unless the game holds exactly one bike of its own, so call this only after
    /// joining and before giving the player a second one.
    /// </summary>
    private static VehicleNetwork OwnBike(OnlinePlayer game) => CopyOfBikes(game).Single(b => b.pv.isMine);

    /// <summary>
    /// Leaves out the player's own bike and gives null while no copy has arrived, which the waits
    /// rely on. If two owners share the nickname, the first match is returned.
    /// </summary>
    private static VehicleNetwork CopyOfBike(OnlinePlayer game, string owner) =>
        CopyOfBikes(game).FirstOrDefault(b => !b.pv.isMine && b.pv.ownerNickName == owner);

    private static VehicleNetwork[] CopyOfBikes(OnlinePlayer game) => game.FindAll<VehicleNetwork>();
}
