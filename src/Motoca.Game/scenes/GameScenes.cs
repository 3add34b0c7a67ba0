using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// Every scene of the game, registered by name on a runtime. Each scene has its own builder class in this
/// folder; add a line here for each new one.
/// </summary>
public static class GameScenes
{
    /// <summary>The scene the program opens unless told otherwise.</summary>
    public const string FirstScene = LoadMenuScene.Name;

    public static void RegisterAll(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        LoadMenuScene.Register(runtime);
        MenuScene.Register(runtime);
        SceneMobileScene.Register(runtime);
        PhysicsDemoScene.Register(runtime);
        ShopScene.Register(runtime);
        SkinsScene.Register(runtime);
        BikeSelectionScene.Register(runtime);
        MotoTemplates.RegisterOnline(runtime);
        GameOnlineScene.Register(runtime);
        MenuOnlineScene.Register(runtime);
    }
}
