/*
 * Checks how a position and heading sent by one NetworkLocomotion arrive at another, and how the
 * copy then moves towards them. Pair builds both in a single runtime, StreamPair.Carry takes one
 * block from owner to copy, and runtime.Step lets the copy move. Received values can therefore be
 * asserted before any movement, and the movement frame by frame.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Online;

namespace Motoca.Game.Tests.online;

/// <summary>The compressed transform stream and the follower's glide, one owner and one copy in one runtime.</summary>
public sealed class NetworkLocomotionTests : IDisposable
{
    /// <summary>
    /// The glide test divides by 60 to get its expected share, so that divisor has to change along
    /// with this value.
    /// </summary>
    private const float Frame = 1f / 60f;
    private readonly GameRuntime runtime = new();

    public NetworkLocomotionTests()
    {
        // The log is static and outlives a test. Lines left by an earlier one could satisfy the
        // check for the range warning or break the check that there is none.
        Log.Clear();
        runtime.TimeState.steppedRealtime = true;
    }

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void Position_beyond_the_range_arrives_clamped_with_the_warning_naming_the_value()
    {
        var (owner, copy) = Pair(new Vector3(1500f, 2f, -3f), Vector3.Zero);
        Assert.True(StreamPair.Carry(owner, copy));

        Assert.Equal(999.97f, copy.m_NetworkPosition.X, 0.005f);
        Assert.Equal(1.98f, copy.m_NetworkPosition.Y, 0.005f);
        Assert.Equal(-2.99f, copy.m_NetworkPosition.Z, 0.005f);
        Assert.Contains(Log.Lines, l => l.Contains("Warning: Float 1500 is outside the MaxGenericFloatValue range. Consider increasing this value."));
    }

    /// <summary>
    /// The pairs fit a step of about 0.03052: 1 / 0.03052 is 32.77, cut to 32 steps, which gives
    /// 0.9766. For -0.5 it is 16 steps, or -0.4883, so negative values also shrink towards zero.
    /// The last row sits on the limit itself and must not raise the warning.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.97659f)]
    [InlineData(-0.5f, -0.48830f)]
    [InlineData(359.99f, 359.966f)]
    [InlineData(-1000f, -999.97f)]
    public void A_compressed_float_arrives_truncated_toward_zero(float sent, float arrives)
    {
        Assert.Equal(arrives, CompressedFloat.DecompressFloat(CompressedFloat.CompressFloat(sent)), 0.0005f);
        Assert.DoesNotContain(Log.Lines, l => l.Contains("Warning: Float"));
    }

    [Fact]
    public void A_heading_of_359_99_degrees_arrives_as_359_966()
    {
        var (owner, copy) = Pair(Vector3.Zero, Vector3.Zero);
        owner.transform.rotation = Quat.Euler(0f, 359.99f, 0f);
        StreamPair.Carry(owner, copy);
        Assert.Equal(359.966f, Quat.ToEuler(copy.m_NetworkRotation).Y, 0.002f);
    }

    [Fact]
    public void A_follower_covers_its_distance_times_the_frame_time_of_the_way_along_the_spherical_path()
    {
        // The target is 5 away, at about 26.6 degrees and length 11.18 from the origin. One frame
        // covers 5/60 of both, about 2.2 degrees and a length of 10.1, ending near (10.09, 0.39).
        // A straight path would end near (10.00, 0.42), which the tolerance of 0.001 tells apart.
        var (owner, copy) = Pair(new Vector3(10f, 0f, 5f), new Vector3(10f, 0f, 0f));
        StreamPair.Carry(owner, copy);
        Assert.Equal(5f, copy.m_Distance, 0.03f);

        runtime.Step(Frame);

        // 5/60 of the angle about the origin, and 5/60 of the way from one length to the other.
        var share = copy.m_Distance / 60f;
        var angle = MathF.Atan2(copy.m_NetworkPosition.Z, copy.m_NetworkPosition.X) * share;
        var length = 10f + (copy.m_NetworkPosition.Length() - 10f) * share;
        var expected = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * length;
        Assert.Equal(expected.X, copy.transform.position.X, 0.001f);
        Assert.Equal(expected.Z, copy.transform.position.Z, 0.001f);
    }

    [Fact]
    public void Sixty_units_or_more_close_in_one_frame_and_the_copy_body_is_held_kinematic()
    {
        // The gap is about 70, so distance times frame time is 70/60. That is more than the whole
        // way, and the copy must stop at the target and not overshoot.
        var (owner, copy) = Pair(new Vector3(70f, 0f, 0f), new Vector3(0f, 0f, 1f));
        var body = copy.gameObject.AddComponent<Rigidbody>();
        runtime.Step(Frame);
        StreamPair.Carry(owner, copy);

        runtime.Step(Frame);

        // Compared with the received position, not the owner's, because the stream truncates the
        // value on the way.
        Assert.True(Vector3.Distance(copy.m_NetworkPosition, copy.transform.position) < 1e-3f);
        Assert.True(body.isKinematic);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_quantity_that_is_not_sent_stays_as_spawned(bool position, bool rotation)
    {
        var spawn = new Vector3(5f, 1f, 5f);
        var spawnHeading = Quat.Euler(0f, 30f, 0f);
        var (owner, copy) = Pair(new Vector3(8f, 1f, 9f), spawn, o => (o.position, o.rotation) = (position, rotation));
        copy.transform.rotation = spawnHeading;
        owner.transform.rotation = Quat.Euler(0f, 90f, 0f);
        runtime.Step(Frame);
        // A sent quantity takes three values and one that is switched off takes none, so the block
        // itself must be shorter.
        Assert.Equal((position ? 3 : 0) + (rotation ? 3 : 0), BlockValues(owner));
        Assert.True(StreamPair.Carry(owner, copy));

        for (var i = 0; i < 120; i++) runtime.Step(Frame);

        if (position) Assert.Equal(8f, copy.transform.position.X, 0.05f);
        else Assert.Equal(spawn, copy.transform.position);
        if (rotation) Assert.Equal(90f, copy.transform.eulerAngles.Y, 0.1f);
        else Assert.Equal(30f, copy.transform.eulerAngles.Y, 0.01f);
    }

    /// <summary>
    /// Counts three bytes to a value: a block of nine bytes holds three.
    /// </summary>
    private static int BlockValues(NetworkLocomotion owner) => StreamPair.Written(owner).Length / 3;

    private (NetworkLocomotion owner, NetworkLocomotion copy) Pair(Vector3 ownerAt, Vector3 copyAt, Action<NetworkLocomotion> set = null) =>
        runtime.Build(() => (Make("Dono", ownerAt, set), Make("Copia", copyAt, set)));

    private static NetworkLocomotion Make(string name, Vector3 at, Action<NetworkLocomotion> set)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var locomotion = go.AddComponent<NetworkLocomotion>();
        locomotion.pv = go.AddComponent<NetworkView>();
        // Runs for owner and copy alike, so both agree on which quantities the block holds; null
        // keeps the defaults.
        set?.Invoke(locomotion);
        return locomotion;
    }
}
