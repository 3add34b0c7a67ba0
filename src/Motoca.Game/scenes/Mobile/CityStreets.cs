/*
 * Lays the ground the city stands on, with its upper face at height 0. Build puts down the asphalt
 * slab, then walks the eight street lines, using each one for a street along Z and a street along
 * X, and pairs it with every line of the other axis to paint the crossings. The marks are thin
 * cubes under one node, and the walls close the outer edge. All measures come from CityLayout, so
 * a change to the grid carries through to the floor, marks and walls.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The city floor: one asphalt slab tagged "street" under the whole grid, dashed lane marks and zebra crossings
/// painted on it, and a wall round the edge that keeps the bike in the world.
/// </summary>
public static class CityStreets
{
    public static readonly Color Asphalt = new(0.2f, 0.2f, 0.22f);

    public static void Build(Transform world)
    {
        var size = CityLayout.Edge * 2f;
        CityPaint.Slab(world, "Asfalto", Vector3.Zero, 0f, new Vector3(size, 1f, size), Asphalt, Tags.street);
        var marks = ModelParts.Node(world, "Faixas", Vector3.Zero);
        var white = ModelParts.Paint("Faixa", new Color(0.92f, 0.92f, 0.88f));
        // Streets run from -4 to 3, one more than the seven blocks, because a street lies on the
        // outer side of the first and the last block too.
        for (var k = -CityLayout.Reach - 1; k <= CityLayout.Reach; k++)
        {
            var line = CityLayout.StreetLine(k);
            LaneMarks(marks, white, line, alongX: false);
            LaneMarks(marks, white, line, alongX: true);
            for (var m = -CityLayout.Reach - 1; m <= CityLayout.Reach; m++) Zebra(marks, white, line, CityLayout.StreetLine(m));
        }
        Walls(world);
    }

    /// <summary>Dashes along the centre of one street, skipping the crossings.</summary>
    private static void LaneMarks(Transform marks, Material paint, float line, bool alongX)
    {
        // Offsets from -24 to 24 in steps of 8 give seven 3 m dashes per block with 5 m gaps. The
        // last one ends 25.5 m from the block's centre, short of the block's edge at 28 m, which
        // leaves the junctions bare.
        for (var b = -CityLayout.Reach; b <= CityLayout.Reach; b++)
            for (var d = -CityLayout.Block / 2f + 4f; d <= CityLayout.Block / 2f - 4f; d += 8f)
            {
                var along = b * CityLayout.Pitch + d;
                var at = alongX ? new Vector3(along, 0.01f, line) : new Vector3(line, 0.01f, along);
                var size = alongX ? new Vector3(3f, 0.02f, 0.25f) : new Vector3(0.25f, 0.02f, 3f);
                ModelParts.Shape(marks, "Faixa", PrimitiveType.Cube, paint, at, size);
            }
    }

    private static void Zebra(Transform marks, Material paint, float x, float z)
    {
        // Half a street plus 1.5 m is 9.5 m, so the 2.5 m bars start 0.25 m outside the junction.
        // Both rows cross the street that runs along Z.
        var h = CityLayout.Street / 2f + 1.5f;
        // Six bars at odd offsets leave a 1 m gap on the centre line, and the 0.25 m wide lane
        // dash fits in it where the two meet.
        for (var s = -5f; s <= 5f; s += 2f)
        {
            ModelParts.Shape(marks, "Zebra", PrimitiveType.Cube, paint, new Vector3(x + s, 0.01f, z - h), new Vector3(1f, 0.02f, 2.5f));
            ModelParts.Shape(marks, "Zebra", PrimitiveType.Cube, paint, new Vector3(x + s, 0.01f, z + h), new Vector3(1f, 0.02f, 2.5f));
        }
    }

    private static void Walls(Transform world)
    {
        var grey = new Color(0.55f, 0.55f, 0.58f);
        var e = CityLayout.Edge;
        const float h = 2f;
        // The walls along X are 2 m longer than the city, so they cover the ends of the other two
        // and close the corners. Centres lie 0.5 m outside the edge, which puts the inner faces of
        // the 1 m thick walls exactly on it.
        Slab(world, new Vector3(0f, 0f, -e - 0.5f), new Vector3(e * 2f + 2f, h, 1f), grey);
        Slab(world, new Vector3(0f, 0f, e + 0.5f), new Vector3(e * 2f + 2f, h, 1f), grey);
        Slab(world, new Vector3(-e - 0.5f, 0f, 0f), new Vector3(1f, h, e * 2f), grey);
        Slab(world, new Vector3(e + 0.5f, 0f, 0f), new Vector3(1f, h, e * 2f), grey);
    }

    /// <summary>
    /// Passing the height as the top as well makes the wall stand on the ground.
    /// </summary>
    private static void Slab(Transform world, Vector3 at, Vector3 size, Color color) =>
        CityPaint.Slab(world, "Muro da cidade", at, size.Y, size, color);
}
