/*
 * Holds scene names as compile-time constants, so a changed value reaches another assembly only
 * when that assembly is rebuilt.
 */
namespace Motoca.Game;

/// <summary>The scene names the game loads by.</summary>
public static class SceneNames
{
    public const string Menu = "Menu";
    /// <summary>
    /// Differs from Menu only in case, so an ordinal comparison keeps the two apart.
    /// </summary>
    public const string MENU = "MENU";
    public const string LoadMenu = "LoadMenu";
    public const string SceneMobile = "Scene-Mobile";
    public const string MenuOnline = "Menu_online";
    public const string GameOnline = "Game_Online";
    public const string Loja = "Loja";
    public const string Skins = "Skins";
    public const string SelecionarMoto = "SelecionarMoto";
}
