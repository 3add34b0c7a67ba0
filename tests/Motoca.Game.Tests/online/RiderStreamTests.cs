/*
 * Follows the rider's state from the owner's game to the copies in others. The constructor puts
 * Ana and Bia in one room; two tests change Ana's rider and read Bia's copy. The others use Caio,
 * a bare network client without a game, to leave a rider with no state at all or to send
 * hand-built states that do not fit. Nothing steps Caio, so the waits that involve him call his
 * Service themselves.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Game;
using Motoca.Net;
using Motoca.Net.Client;
using Motoca.Online;

namespace Motoca.Game.Tests.online;

/// <summary>The rider's state stream between two games, how remote copies close on it, and bad streams.</summary>
public sealed class RiderStreamTests : IDisposable
{
    /// <summary>
    /// No bike is chosen, so the riders are alone in the scene.
    /// </summary>
    private readonly OnlineRoom room = new(chosenBike: false);
    private readonly OnlinePlayer ana, bia;

    public RiderStreamTests()
    {
        ana = room.Add("Ana");
        bia = room.Add("Bia");
        room.JoinGame(ana);
        room.JoinGame(bia);
        room.RunUntil(() => bia.RiderOf("Ana") != null, "Ana's rider on Bia's game");
    }

    public void Dispose() => room.Dispose();

    [Fact]
    public void EveryValueOfTheOwnersRider_ArrivesOnTheRemoteCopy()
    {
        var own = ana.OwnRider;
        // All values are set in one Do, between two frames, so the first state with the new
        // position carries the rest too. Scripts and physics are switched off first, or they would
        // overwrite the values.
        ana.Do(() =>
        {
            foreach (var s in own.scripts) s.enabled = false;
            own.rigdbody.isKinematic = true;
            own.capsule_collider.isTrigger = true;
            own.Skin.SetActive(false);
            own.transform.position = new Vector3(12.5f, 3f, -40f);
            own.transform.rotation = Quat.Euler(0f, 135f, 0f);
            var floats = new[] { 1500f, 1f, -0.5f, 0f, 2.25f };
            for (var i = 0; i < floats.Length; i++) own.animator.SetFloat(PlayerNetwork.FloatParameters[i], floats[i]);
            var bools = new[] { true, false, true, false, true };
            for (var i = 0; i < bools.Length; i++) own.animator.SetBool(PlayerNetwork.BoolParameters[i], bools[i]);
        });
        var copy = bia.RiderOf("Ana");
        room.RunUntil(() => copy.Posicao_Online == new Vector3(12.5f, 3f, -40f), "Ana's position on Bia's copy");

        Assert.True(PlayerNetwork.AngleBetween(copy.Rotacao_Online, Quat.Euler(0f, 135f, 0f)) < 0.01f);
        var floatsThere = PlayerNetwork.FloatParameters.Select(p => copy.animator.GetFloat(p)).ToArray();
        // The results fit a short with 32.767 steps per unit, cut toward zero: 1 becomes 32 and
        // returns as 32 / 32.767 = 0.97659; 2.25 becomes 73 and returns as 2.22785. 1500 is
        // limited to the top of the range.
        Assert.Equal(new[] { 999.97f, 0.97659f, -0.48830f, 0f, 2.22785f }, floatsThere, new Near(1e-3f));
        Assert.Equal(new[] { true, false, true, false, true }, PlayerNetwork.BoolParameters.Select(p => copy.animator.GetBool(p)));
        Assert.False(copy.Skin.activeSelf);
        Assert.True(copy.rigdbody.isKinematic);
        Assert.True(copy.capsule_collider.isTrigger);
        Assert.Equal("Ana", copy.nomeJogador);
        Assert.True(Log.Contains("Warning: Float 1500 is outside the MaxGenericFloatValue range"));
    }

    [Fact]
    public void TheRemoteCopy_GlidesTowardTheReceivedPosition_ByAShareFixedAtArrival()
    {
        var own = ana.OwnRider;
        var copy = bia.RiderOf("Ana");
        ana.Do(() =>
        {
            foreach (var s in own.scripts) s.enabled = false;
            own.rigdbody.isKinematic = true;
        });
        // The copy is made kinematic as well, so gravity and contacts add nothing to the glide
        // being measured.
        bia.Do(() => copy.rigdbody.isKinematic = true);
        var target = new Vector3(20f, 1f, 10f);
        ana.Do(() => own.transform.position = target);
        room.RunUntil(() => copy.Posicao_Online == target, "the new position on Bia's copy");
        // The state landed this frame and the copy has already taken one step; from here each frame takes the
        // same share of what is left along the spherical path.
        var share = copy.Distancia_Online * 0.25f / 10f;
        // A Distancia_Online of 20 gives a share of 20 × 0.25 / 10 = 0.5, half of what is left in
        // each frame.
        var before = bia.Position(copy);
        // Bia's game alone is stepped, so Ana sends no new state that would change the share.
        bia.Runtime.Step(1f / 60f);
        var after = bia.Position(copy);
        Assert.True(Vector3.Distance(Vec.Slerp(before, target, share), after) < 1e-3f, $"{before} -> {after}");
        // The share shrinks with the gap, so the last centimetres take long; half a metre comes within seconds.
        room.RunUntil(() => Vector3.Distance(bia.Position(copy), target) < 0.5f, "the copy coming close to Ana");
    }

    [Fact]
    public void ACopyBeforeAnyState_StaysWhereItWasSpawned()
    {
        // Caio's rider is spawned but sends no state, so the copy has no received pose to move to.
        using var caio = RawPlayerWithRider(out _);
        var copy = ana.RiderOf("Caio");
        room.Step(30);
        var at = ana.Position(copy);
        // Height is not compared. X, Z and the yaw of 90 must still be those of the spawn message,
        // after thirty frames in which a glide toward a default pose would have shown.
        Assert.Equal((5f, 5f), (MathF.Round(at.X, 3), MathF.Round(at.Z, 3)));
        Assert.Equal(90f, ana.Do(() => copy.transform.eulerAngles.Y), 2);
        Assert.Equal((0f, 0f), (copy.Distancia_Online, copy.Angulo_Online));
    }

    /// <summary>
    /// Variants of the 16 good values: one value, 17 values, a float where the first short belongs,
    /// and none. The short one starts with a different position, so a half-applied state would
    /// show.
    /// </summary>
    public static TheoryData<string, object[]> BadStates => new()
    {
        { "short", new object[] { new Vector3(1, 2, 3) } },
        { "long", GoodValues().Append(7).ToArray() },
        { "mistyped", GoodValues().Select((v, i) => i == 2 ? (object)1.5f : v).ToArray() },
        { "empty", Array.Empty<object>() },
    };

    [Theory]
    [MemberData(nameof(BadStates))]
    public void AStateThatDoesNotFitTheRider_IsDroppedWithALogLine_AndChangesNothing(string kind, object[] values)
    {
        using var caio = RawPlayerWithRider(out var ids);
        var copy = ana.RiderOf("Caio");

        // A good state goes first, so the copy holds known values that a rejected state must leave
        // alone.
        SendState(caio, ids[0], GoodValues());
        room.RunUntil(() => { caio.Service(); return copy.nomeJogador == "Caio"; }, "the good state");
        // Cleared so that the line awaited below can only come from the bad state.
        Log.Clear();
        SendState(caio, ids[0], values);
        room.RunUntil(() => { caio.Service(); return Log.Contains("estado da visão " + ids[0]); }, kind + " state logged");

        Assert.Equal(new Vector3(5, 0, 5), copy.Posicao_Online);
        Assert.Equal("Caio", copy.nomeJogador);
        Assert.True(copy.isActiveAndEnabled);
        // The rider must also survive the frames after the rejection.
        room.Step(5);
        Assert.NotNull(ana.RiderOf("Caio"));
    }

    /// <summary>A player without a game: a bare client that spawns a rider and sends what a test makes it send.</summary>
    private NetworkClient RawPlayerWithRider(out int[] ids)
    {
        // The room must already exist under JoinGame's default name, which the constructor sees
        // to. View ids are allocated after joining and before the spawn that uses them. The caller
        // disposes the client.
        var caio = new NetworkClient { NickName = "Caio" };
        caio.Connect(NetworkSettings.Resolve());
        room.RunUntil(() => { caio.Service(); return caio.IsConnected; }, "raw client connected");
        caio.JoinRoom("Sala 1234");
        room.RunUntil(() => { caio.Service(); return caio.InRoom; }, "raw client in the room");
        ids = caio.AllocateViewIds(1);
        caio.SendSpawn(ids, ConfiguracoesDeCenaOnline.Template, new Vector3(5, 0.05f, 5), Quat.Euler(0f, 90f, 0f), 0, null);
        room.RunUntil(() => { caio.Service(); return ana.RiderOf("Caio") != null; }, "Caio's rider on Ana's game");
        return caio;
    }

    /// <summary>
    /// Order and types are those the rider reads: two vectors, five shorts, eight flags and the
    /// name. The casts matter, because a plain 0 would be boxed as an int and make the state
    /// mistyped.
    /// </summary>
    private static object[] GoodValues() => new object[]
    {
        new Vector3(5, 0, 5), Vector3.Zero, (short)0, (short)0, (short)0, (short)0, (short)0,
        false, false, false, false, true, true, false, false, "Caio",
    };

    /// <summary>
    /// Writes the values as one block for the view and sends it at once, with no check that they
    /// fit.
    /// </summary>
    private static void SendState(NetworkClient client, int viewId, object[] values)
    {
        var stream = new NetStream();
        stream.StartWriting();
        foreach (var v in values) stream.SendNext(v);
        client.AddState(viewId, stream.Written);
        client.SendStates();
    }

    private sealed class Near(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and equal values need equal hashes, so all
        /// share one.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
