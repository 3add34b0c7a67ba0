/*
 * Gives tag lookups one shared spelling: MotoPilotada gathers the bikes through Bike, and
 * SeatedRider finds the riding set through Motoqueiro.
 */
namespace Motoca.Game;

/// <summary>The object tags the game looks objects up by.</summary>
public static class Tags
{
    public const string Bike = "Bike";
    public const string Player = "Player";
    /// <summary>
    /// SeatedRider takes the first match, searching depth first from the scene's roots, so a second
    /// object with this tag is ignored.
    /// </summary>
    public const string Motoqueiro = "Motoqueiro";
    public const string Spaw = "Spaw";
    public const string Sair = "Sair";
    public const string MainCamera = "MainCamera";
    public const string CameraPlayer = "CameraPlayer";
    public const string GameController = "GameController";
    public const string entregas = "entregas";
    public const string Mochila = "Mochila";
    public const string Trabalhe = "Trabalhe";
    public const string Perso = "Perso";
    public const string Oficina = "Oficina";
    public const string Farol = "Farol";
    public const string street = "street";
}
