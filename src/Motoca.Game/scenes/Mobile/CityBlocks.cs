using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// Every block but the square: a sidewalk a kerb high, and on it houses, shops and now and then a tall block, of
/// varied heights, widths and colours; a few blocks are dirt lots instead, one with a jump.
/// </summary>
public static class CityBlocks
{
    public static readonly Color Sidewalk = new(0.62f, 0.62f, 0.6f);

    private static readonly Color[] Facades =
    {
        new(0.86f, 0.8f, 0.68f), new(0.65f, 0.72f, 0.8f), new(0.9f, 0.62f, 0.5f), new(0.75f, 0.82f, 0.7f),
        new(0.95f, 0.9f, 0.55f), new(0.8f, 0.55f, 0.6f), new(0.6f, 0.6f, 0.66f), new(0.98f, 0.97f, 0.94f),
    };

    public static void Build(Transform world)
    {
        var blocks = ModelParts.Node(world, "Quarteiroes", Vector3.Zero);
        for (var i = -CityLayout.Reach; i <= CityLayout.Reach; i++)
            for (var j = -CityLayout.Reach; j <= CityLayout.Reach; j++)
            {
                if (CityLayout.IsSquare(i, j)) continue;
                if (CityLayout.IsDirtLot(i, j)) DirtLot(blocks, i, j);
                else Block(blocks, i, j);
            }
        StreetRamps(blocks);
    }

    /// <summary>Two ramps at the side of long straights, for a jump without leaving the asphalt.</summary>
    private static void StreetRamps(Transform parent)
    {
        var grey = new Color(0.55f, 0.55f, 0.58f);
        RampBuilder.Build(parent, "Rampa", new Vector3(CityLayout.StreetLine(1) + 4.5f, 0f, -CityLayout.Pitch - 12f), 0f, 14f, grey);
        RampBuilder.Build(parent, "RampaGrande", new Vector3(-CityLayout.Pitch - 12f, 0f, CityLayout.StreetLine(-2) - 4.5f), 90f, 18f, grey);
    }

    /// <summary>The sidewalk of a block: a slab the height of a kerb, which a walker steps onto and a bike rides over.</summary>
    public static void SidewalkOf(Transform parent, int i, int j) =>
        CityPaint.Slab(parent, "Calcada", CityLayout.BlockCentre(i, j), CityLayout.Kerb,
            new Vector3(CityLayout.Block, CityLayout.Kerb + 0.5f, CityLayout.Block), Sidewalk);

    private static void Block(Transform parent, int i, int j)
    {
        SidewalkOf(parent, i, j);
        if (CityLayout.IsReserved(i, j)) return;
        var centre = CityLayout.BlockCentre(i, j);
        var seed = (i + 7) * 31 + (j + 7) * 17;
        var tall = (i, j) is (2, 2) or (-2, -2) or (3, -3);
        // Four lots round the block's middle, each a building set back 4 m from the kerb.
        for (var q = 0; q < 4; q++)
        {
            var sx = q % 2 == 0 ? -1f : 1f;
            var sz = q < 2 ? -1f : 1f;
            var k = seed + q * 13;
            var width = 16f + k % 3 * 3f;
            var depth = 16f + (k / 3) % 3 * 3f;
            var height = tall && q == 0 ? 48f + k % 4 * 6f : 5f + k % 5 * 4f;
            var at = centre + new Vector3(sx * 11f, 0f, sz * 11f);
            CityPaint.Slab(parent, tall && q == 0 ? "Torre" : "Predio", at, height, new Vector3(width, height, depth),
                Facades[k % Facades.Length]);
            if (height < 10f) Awning(parent, at, sx, sz, width, depth, Facades[(k + 3) % Facades.Length]);
        }
    }

    // A low shop front: a coloured band over the side that faces the street.
    private static void Awning(Transform parent, Vector3 at, float sx, float sz, float width, float depth, Color color)
    {
        var face = at + new Vector3(0f, 0f, sz * (depth / 2f + 0.3f));
        CityPaint.Slab(parent, "Fachada", face, 3.4f, new Vector3(width, 3.4f, 0.6f), color);
    }

    private static void DirtLot(Transform parent, int i, int j)
    {
        var centre = CityLayout.BlockCentre(i, j);
        CityPaint.Slab(parent, "Terreno", centre, 0.1f, new Vector3(CityLayout.Block, 0.6f, CityLayout.Block),
            MobileGround.DirtColor, BikeSurfaces.Dirt);
        var bump = new Color(0.45f, 0.33f, 0.2f);
        for (var n = 0; n < 4; n++)
            CityPaint.Slab(parent, "Monte", centre + new Vector3(-15f + n * 10f, 0f, (n % 2) * 14f - 7f), 0.45f,
                new Vector3(6f, 0.9f, 3f), bump, BikeSurfaces.Dirt, Quat.Euler(0f, n * 25f, 0f));
        if ((i, j) == (2, -1))
            RampBuilder.Build(parent, "Salto", centre + new Vector3(0f, 0.1f, -20f), 0f, 18f, MobileGround.DirtColor, BikeSurfaces.Dirt);
    }
}
