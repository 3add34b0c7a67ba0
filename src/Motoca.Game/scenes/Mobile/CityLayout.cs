using System.Numerics;

namespace Motoca.Game;

/// <summary>
/// The city's grid: 7 × 7 blocks of 56 m with 16 m streets between them, about 520 m across, the middle block an
/// open square where the bikes, the shop, the garage and the restaurant stand. Street centre lines lie at ±36,
/// ±108, ±180 and ±252 on both axes; block (i, j) for i, j in −3..3 is centred on (72 i, 72 j).
/// </summary>
public static class CityLayout
{
    public const int Reach = 3;
    public const float Pitch = 72f;
    public const float Block = 56f;
    public const float Street = Pitch - Block;
    public const float Kerb = 0.15f;
    public static readonly float Edge = Reach * Pitch + Pitch / 2f + Street / 2f;

    public static Vector3 BlockCentre(int i, int j) => new(i * Pitch, 0f, j * Pitch);

    /// <summary>Centre line of the k-th street (k from −4 to 3): between block k and block k + 1.</summary>
    public static float StreetLine(int k) => k * Pitch + Pitch / 2f;

    public static bool IsSquare(int i, int j) => i == 0 && j == 0;

    /// <summary>Blocks left as dirt lots (their own dust colour, a jump on the big one).</summary>
    public static bool IsDirtLot(int i, int j) => (i, j) is (2, -1) or (-2, 2) or (-1, -3);

    /// <summary>Blocks kept for places of their own: the police station, the workshop, the club.</summary>
    public static bool IsReserved(int i, int j) => (i, j) is (1, 1) or (-1, 0) or (1, -1);

    public static readonly (int i, int j) PoliceBlock = (1, 1);
    public static readonly (int i, int j) WorkshopBlock = (-1, 0);
    public static readonly (int i, int j) ClubBlock = (1, -1);

    /// <summary>Where the police car waits: on the street west of the station, heading north.</summary>
    public static Vector3 PoliceStart => new(StreetLine(0) + 4f, 0f, Pitch - 10f);
}
