/*
 * Checks that the network template of each shop bike comes with its parts switched off, and that a
 * block written by one bike is taken over correctly by another. The constructor registers the game
 * scenes before anything is spawned, and Spawn then builds a bike from runtime.Templates and steps
 * one frame. StreamPair carries, writes or reads the block between two bikes in the same runtime.
 * Some values show on the copy as soon as the block is read, while movement and wheels need a
 * further step.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Online;

namespace Motoca.Game.Tests.online;

/// <summary>The "_Online" templates of the shop bikes, and the bike's blocks carried from one copy to another.</summary>
public sealed class OnlineBikeTemplateTests : IDisposable
{
    private readonly GameRuntime runtime = new();

    public OnlineBikeTemplateTests()
    {
        Log.Clear();
        runtime.TimeState.steppedRealtime = true;
        GameScenes.RegisterAll(runtime);
    }

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// The cases come from the shop's catalogue, so a bike added there is tested too and needs a
    /// template under its name plus "_Online".
    /// </summary>
    public static TheoryData<string> Bikes => new(CatalogoDeMotos.Nomes);

    [Theory]
    [MemberData(nameof(Bikes))]
    public void Every_shop_bike_has_a_network_template_with_its_parts_off_until_ridden(string nome)
    {
        var bike = Spawn(nome + "_Online", Vector3.Zero);
        var vehicle = bike.GetComponent<VehicleNetwork>();

        Assert.Equal(Tags.Bike, bike.tag);
        // The comparison covers order as well as content: these three components, in this sequence
        // and with nothing else observed.
        Assert.Equal(new[] { typeof(VehicleNetwork), typeof(SkinMoto_Online), typeof(cor_network) },
            bike.GetComponent<NetworkView>().observedComponents.Select(c => c.GetType()));
        // Assert.All passes on an empty list, so this check also makes sure that the next one has
        // something to test. The same holds for the checks on Objetos below.
        Assert.Contains(bike.GetComponent<BikeControl>(), vehicle.Scripts);
        Assert.All(vehicle.Scripts, s => Assert.False(s.enabled));
        Assert.Contains(vehicle.Objetos, o => o.GetComponent<BikeCamera>() is not null);
        // The argument true includes inactive children, which is needed because these objects are
        // switched off.
        Assert.Contains(vehicle.Objetos, o => o.GetComponentsInChildren<Button>(true).Any(b => b.CompareTag(Tags.Sair)));
        Assert.All(vehicle.Objetos, o => Assert.False(o.activeSelf));
        var skins = new[] { vehicle.Skin, vehicle.Skin1, vehicle.Skin2, vehicle.Skin3, vehicle.Skin4, vehicle.Skin5, vehicle.Skin6 };
        Assert.All(skins, s => Assert.False(s.activeSelf));
        Assert.NotNull(vehicle.Skin.GetComponent<BikeAnimation>());
        Assert.All(new[] { vehicle.roda_Frontal_Online, vehicle.roda_Traseira_Online, vehicle.Frontal_Moto, vehicle.BaseMoto,
            vehicle.LocalEntrarNaMoto, vehicle.canvas_ApelidoTXT }, Assert.NotNull);
        // The pattern also rejects a missing Rigidbody, so the trigger must sit on an object with
        // a kinematic body of its own.
        Assert.Contains(bike.GetComponentsInChildren<Collider>(true), c => c.isTrigger && c.GetComponent<Rigidbody>() is { isKinematic: true });
        Assert.Null(bike.GetComponent<SeatedRider>());
    }

    [Fact]
    public void A_copy_takes_every_bike_value_and_switches_skins_front_and_body_at_the_first_update()
    {
        var owner = Spawn("Tatu_Online", new Vector3(3f, 1f, 4f)).GetComponent<VehicleNetwork>();
        var copy = Spawn("Tatu_Online", new Vector3(-20f, 1f, 0f)).GetComponent<VehicleNetwork>();
        owner.transform.rotation = Quat.Euler(0f, 40f, 0f);
        // Each part gets an angle of its own, so values read back in the wrong order would show up
        // as a mismatch.
        owner.roda_Frontal_Online.transform.rotation = Quat.Euler(33f, 40f, 0f);
        owner.roda_Traseira_Online.transform.rotation = Quat.Euler(-71f, 40f, 0f);
        owner.Frontal_Moto.transform.rotation = Quat.Euler(0f, 55f, 0f);
        owner.BaseMoto.transform.rotation = Quat.Euler(0f, 40f, 12f);
        owner.Skin.SetActive(true);
        // Two skins on and five off: a flag that lands in the wrong place changes the expected row
        // of true and false.
        owner.Skin4.SetActive(true);

        Assert.True(StreamPair.Carry(owner, copy));

        // No step follows Carry, so pose and wheels are checked in the fields that hold the
        // received values, while the skins, front and body are checked on the objects themselves.
        Assert.Equal(owner.transform.position, copy.Posicao_Online);
        Assert.Equal(owner.transform.rotation, copy.Rotacao_Online);
        Assert.Equal(owner.roda_Frontal_Online.transform.rotation, copy.roda_Frontal_Online_Rotacao);
        Assert.Equal(owner.roda_Traseira_Online.transform.rotation, copy.roda_Traseira_Online_Rotacao);
        Assert.Equal(new[] { true, false, false, false, true, false, false },
            new[] { copy.Skin, copy.Skin1, copy.Skin2, copy.Skin3, copy.Skin4, copy.Skin5, copy.Skin6 }.Select(s => s.activeSelf));
        AssertSame(owner.Frontal_Moto.transform.rotation, copy.Frontal_Moto.transform.rotation);
        AssertSame(owner.BaseMoto.transform.rotation, copy.BaseMoto.transform.rotation);
        // Measured from the copy's spawn point: 23 along X and 4 along Z give about 23.35.
        Assert.Equal(Vector3.Distance(new Vector3(-20f, 1f, 0f), owner.transform.position), copy.Distancia_Online, 0.001f);
        Assert.Equal(40f, copy.Angulo_Online, 0.01f);
    }

    [Fact]
    public void A_copy_glides_by_a_quarter_of_its_distance_per_update_interval_and_wears_the_received_wheels()
    {
        // The gap of 40 is chosen to bring the glide factor to exactly 1. A gap of 20 would give
        // 0.5 and leave the copy halfway after one frame.
        var owner = Spawn("Tatu_Online", new Vector3(0f, 1f, 40f)).GetComponent<VehicleNetwork>();
        var copy = Spawn("Tatu_Online", new Vector3(0f, 1f, 0f)).GetComponent<VehicleNetwork>();
        owner.roda_Traseira_Online.transform.rotation = Quat.Euler(80f, 0f, 0f);
        runtime.Step(1f / 60f);
        var before = copy.transform.position;
        StreamPair.Carry(owner, copy);

        runtime.Step(1f / 60f);

        // Factor = 40 × 0.25 × 1/10 = 1: the copy arrives in one frame.
        Assert.Equal(40f, copy.Distancia_Online, 0.001f);
        Assert.Equal(owner.transform.position.Z, copy.transform.position.Z, 0.01f);
        Assert.NotEqual(before, copy.transform.position);
        // The wheel itself has turned now, since a frame was stepped after the block arrived.
        AssertSame(owner.roda_Traseira_Online.transform.rotation, copy.roda_Traseira_Online.transform.rotation);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(12)]
    public void A_short_or_mistyped_bike_block_changes_nothing(int cut)
    {
        var owner = Spawn("Tatu_Online", new Vector3(9f, 1f, 9f)).GetComponent<VehicleNetwork>();
        var copy = Spawn("Tatu_Online", Vector3.Zero).GetComponent<VehicleNetwork>();
        // Differs from the copy's skin, which is off, so a flag taken from a broken block would be
        // noticed.
        owner.Skin.SetActive(true);
        var block = StreamPair.Written(owner);
        var before = copy.Posicao_Online;

        var shortened = block.AsSpan(0, block.Length - cut).ToArray();
        Assert.ThrowsAny<Exception>(() => StreamPair.Read(copy, shortened));
        var mistyped = (byte[])block.Clone();
        // Works on a clone of the full-length block, so the read must fail on the changed first
        // byte and not on missing data.
        mistyped[0] = mistyped[13];
        Assert.ThrowsAny<Exception>(() => StreamPair.Read(copy, mistyped));

        // A failed read must leave nothing behind. A reader that stored values as it went could
        // throw and still have changed the position or the skin.
        Assert.Equal(before, copy.Posicao_Online);
        Assert.False(copy.Skin.activeSelf);
    }

    private GameObject Spawn(string template, Vector3 at)
    {
        runtime.MakeCurrent();
        var go = runtime.Build(() => runtime.Templates.Instantiate(template, at, Quaternion.Identity));
        // If the template gives no object, the test fails with the log as its message; the
        // constructor cleared the log, so it starts with this test's own lines.
        Assert.True(go is not null, string.Join("\n", Log.Lines));
        // One frame runs before the bike is handed out, so tests see its state after a first
        // update and not fresh from the template.
        runtime.Step(1f / 60f);
        return go;
    }

    /// <summary>
    /// Compares by the angle between the rotations, so small rounding differences in the components
    /// do not fail a test.
    /// </summary>
    private static void AssertSame(Quaternion expected, Quaternion actual) =>
        Assert.True(PlayerNetwork.AngleBetween(expected, actual) < 0.05f, $"{expected} vs {actual}");
}
