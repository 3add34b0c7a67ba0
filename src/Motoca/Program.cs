using Motoca;
using Motoca.Desktop;
using Motoca.Engine;
using Motoca.Game;
using Motoca.Net;
using Motoca.Online;

// The program: log to standard output and the data folder, open the store on a worker thread, register the game's
// scenes, build the first scene on another worker while the window opens, and hand the runtime to the window.
// "--server host:port" (or MOTOCA_SERVER) is the room service's; the rest are the window's.
StartupStages.Done("main");
NetworkSettings.Configure(args);
var options = LaunchOptions.Parse(WithoutServerFlag(args), out var badArgument);
if (options is null)
{
    Console.Error.WriteLine($"motoca: {badArgument}");
    Console.Error.WriteLine(LaunchOptions.Usage + "  --server HOST:PORT");
    return 2;
}

Log.AddSink(Console.WriteLine);
using var logFile = OpenLogFile();
StartupStages.Done("log file open");
// The saved game opens on a worker thread while the runtime starts; the first use of the store waits for it.
var savedGameExisted = File.Exists(DataFolder.FileIn(KeyValueStore.DefaultFileName));
using var store = new StoreOpening(OpenStore);
Store.UseWhenOpen(store);
using var runtime = new GameRuntime();
if (options.Seed is { } seed) runtime.Random.InitState(seed);
GameScenes.RegisterAll(runtime);
StartupMark.AddTo(runtime);
StartupStages.Done("runtime made");
// The engine keeps the quality level the player chose last; anti-aliasing is fixed as the window opens. A first
// start has no saved game to read it from, so it need not wait for the new file.
if (savedGameExisted && Store.HasKey(ChavesSalvas.Quality)) QualitySettings.SetQualityLevel(Store.GetInt(ChavesSalvas.Quality));
StartupStages.Done("quality level read");

var firstScene = options.Scene ?? GameScenes.FirstScene;
if (!runtime.Scenes.Has(firstScene))
{
    runtime.Scenes.LoadSceneNow(firstScene); // says which scenes there are
    return 2;
}
// The first scene is built on a worker while the window opens; the window leaves the runtime alone until then.
var building = Task.Run(() =>
{
    runtime.Scenes.LoadSceneNow(firstScene);
    StartupStages.Done("first scene built");
});
using var window = new DesktopWindow(runtime, options);
var opened = window.Open(building);
building.GetAwaiter().GetResult(); // a builder's fault surfaces here, as when the scene was built before the window
if (!opened) return 1;
StartupStages.Done("window open");
window.Run();
Application.MarkQuitting();
Log.Info($"Motoca closed after {window.FramesDrawn} frames.");
if (window.ScreenshotFailed)
{
    Console.Error.WriteLine($"motoca: the screenshot could not be written to {options.ScreenshotPath}");
    return 1;
}
return 0;

static string[] WithoutServerFlag(string[] args)
{
    var i = Array.IndexOf(args, "--server");
    return i < 0 ? args : args.Where((_, k) => k != i && k != i + 1).ToArray();
}

static LogFile OpenLogFile()
{
    var file = LogFile.Open(DataFolder.Path, out var problem);
    if (file is null) Log.Warning($"The log file cannot be written in {DataFolder.Path} ({problem}); logging to the console only.");
    else Log.AddSink(file.Write);
    return file;
}

static KeyValueStore OpenStore()
{
    try
    {
        DataFolder.Create();
        var store = KeyValueStore.OpenDefault();
        StartupStages.Done("saved game open");
        return store;
    }
    catch (Exception e)
    {
        Log.Error($"The saved game cannot be opened in {DataFolder.Path} ({e.Message}); this run keeps its progress in memory only.");
        return null;
    }
}
