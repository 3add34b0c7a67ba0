namespace Motoca.Engine;

/// <summary>Scene loading as game code calls it; reaches the current runtime.</summary>
public static class SceneManager
{
    private static SceneSystem? Scenes => GameRuntime.Current?.Scenes;

    public static void LoadScene(string name) => Scenes?.LoadScene(name);

    public static SceneLoadOperation? LoadSceneAsync(string name) => Scenes?.LoadSceneAsync(name);

    public static Scene? GetActiveScene() => Scenes?.activeScene;

    public static string activeSceneName => Scenes?.activeSceneName ?? "";
}
