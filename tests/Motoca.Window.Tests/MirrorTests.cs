/*
 * Checks the bridge between the engine's coordinates and raylib's: a point moved by the engine and
 * then mirrored must land where the mirrored point lands under the mirrored matrix. A separate
 * test checks that the key table is complete and has no duplicates.
 */
using System.Numerics;
using Motoca.Desktop;
using Motoca.Engine;

namespace Motoca.Window.Tests;

public class MirrorTests
{
    /// <summary>
    /// A plain quarter turn, a mixed rotation with uneven scale, and a stretch turned at the
    /// origin.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Placements => new()
    {
        { new Vector3(3, 1, 7), new Vector3(0, 90, 0), Vector3.One },
        { new Vector3(-2, 0.5f, 4), new Vector3(30, -45, 10), new Vector3(2, 1, 0.5f) },
        { Vector3.Zero, new Vector3(0, 0, 90), new Vector3(1, 3, 1) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Model_PutsAMirroredMeshPointWhereTheEngineHasIt_Mirrored(Vector3 position, Vector3 euler, Vector3 scale)
    {
        // System.Numerics multiplies row vectors, so the leftmost matrix acts first: scale, then
        // rotation, then translation.
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Quat.Euler(euler)) * Matrix4x4.CreateTranslation(position);
        var model = Mirror.Model(world);
        // The zero point shows the translation alone: in the first placement the engine puts it at
        // (3, 1, 7).
        foreach (var local in new[] { Vector3.Zero, Vec.forward, new Vector3(0.5f, -0.5f, 0.5f) })
        {
            var engineWorld = Vector3.Transform(local, world);
            // Raylib matrices act on column vectors: transform by the transpose with System.Numerics.
            var raylibWorld = Vector3.Transform(Mirror.Point(local), Matrix4x4.Transpose(model));
            Assert.True(Vector3.Distance(Mirror.Point(engineWorld), raylibWorld) < 1e-4f, $"{local}: {raylibWorld} vs {Mirror.Point(engineWorld)}");
        }
    }

    [Fact]
    public void KeyMap_GivesEveryEngineKeyARaylibKey_AndNoTwoTheSame()
    {
        var keys = Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None).ToArray();
        var mapped = keys.Select(KeyMap.ToRaylib).ToArray();
        Assert.DoesNotContain(Raylib_cs.KeyboardKey.Null, mapped);
        // Two engine keys sharing one raylib key would make the distinct count smaller.
        Assert.Equal(keys.Length, mapped.Distinct().Count());
    }
}
