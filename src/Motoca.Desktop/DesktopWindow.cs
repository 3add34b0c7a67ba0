using System.Numerics;
using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using Motoca.Engine;
using Rl = Raylib_cs;

namespace Motoca.Desktop;

/// <summary>
/// The game's window. Each frame: follow the window's size and the full-screen key (F11), step the runtime
/// once with the real frame time (the runtime polls keys and mouse from this window), draw the scene, then the
/// interface's draw list (canvases, then immediate-mode labels) on top, save the screenshot on the last frame
/// when asked, then bring the sound in line. It stops when the window is closed, when the game asks to quit, or
/// after the requested number of frames. The window knows nothing of the game: it draws whatever the running
/// scene holds.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    private readonly GameRuntime runtime;
    private readonly LaunchOptions options;
    private readonly HashSet<string> reportedFailures = new();
    private FontBook fonts = null!; // made when the window opens
    private TextureCache textures = null!; // made when the window opens
    private SceneDrawer scene = null!; // made when the window opens
    private AudioOutput audio = null!; // made when the window opens
    private SoundRecorder? recorder;
    private UiPainter ui = null!; // made when the window opens
    private readonly UiDrawList uiCommands = new();
    private int appliedFrameRate = int.MinValue;
    private bool open;
    private bool stepTaken; // the next frame's step ran on a worker (while the window opened or a scene changed)
    private ExceptionDispatchInfo? stepFault;
    private Rl.Texture2D? keptPicture; // the last frame, shown while the next scene is made
    private readonly SceneChangeFrames? changeFrames = SceneChangeFrames.FromEnvironment();
    private PosixSignalRegistration? terminate;
    private volatile bool terminated;
    private (int width, int height, bool fullScreen) loggedSize;

    public DesktopWindow(GameRuntime runtime, LaunchOptions options)
    {
        this.runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        this.options = options ?? throw new ArgumentNullException(nameof(options));
    }

    /// <summary>Frames drawn so far.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>True when a screenshot was asked for and could not be written.</summary>
    public bool ScreenshotFailed { get; private set; }

    /// <summary>What the camera's pass of the last frame drew: draw calls, triangles and mesh copies.</summary>
    public (int calls, long triangles, int copies) LastFrameDrawing =>
        scene is null ? (0, 0, 0) : (scene.DrawCalls, scene.Triangles, scene.DrawnCount);

    /// <summary>Opens the window; false (with a log line) when no display can be had.</summary>
    public bool Open() => Open(Task.CompletedTask, stepFirstFrame: false);

    /// <summary>
    /// Opens the window while another thread finishes <paramref name="sceneBuilt"/>, the building of the runtime's
    /// scene; once that is done, the first frame's step runs on that thread too, still while the window opens, and
    /// <see cref="Run()"/> starts by drawing it. The runtime is the window's from the call on. False (with a log
    /// line) when no display can be had. A fault of the building is left to whoever started it; a fault of the
    /// step comes out of <see cref="Run()"/>, as it would have from a step run there.
    /// </summary>
    public bool Open(Task sceneBuilt) => Open(sceneBuilt, stepFirstFrame: true);

    private bool Open(Task sceneBuilt, bool stepFirstFrame)
    {
        ArgumentNullException.ThrowIfNull(sceneBuilt);
        if (!DisplayCheck.CanOpenWindow(out var problem))
        {
            Log.Error($"Window: cannot open a window: {problem}.");
            return false;
        }
        // While the window opens, a worker (once the scene is built) steps the first frame and lays out the
        // interface as the first frame will: the glyphs it writes start rasterizing, and the starts, the layout
        // code and what they load are done before the first frame needs them. Nothing else touches the runtime
        // until the worker is done.
        fonts = new FontBook();
        var lookAhead = Task.Run(async () =>
        {
            await sceneBuilt.ConfigureAwait(false);
            PrepareFontsByEstimate();
            TextMetrics.measurer = fonts; // it measures on any thread, so the step ahead lays out as the window will
            if (!stepFirstFrame) return;
            StepFirstFrame();
            LookAheadAtTheFirstFrame();
        });
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.SetConfigFlags(WindowFlags());
        Rl.Raylib.InitWindow(options.Width, options.Height, "Motoca");
        StartupStages.Done("window made");
        WaitQuietly(lookAhead);
        TextMetrics.measurer = fonts;
        DisplayCheck.Release();
        if (!Rl.Raylib.IsWindowReady())
        {
            Log.Error("Window: could not open a window (is there a display? set DISPLAY, or run under xvfb-run).");
            return false;
        }
        open = true;
        Rl.Raylib.SetExitKey(Rl.KeyboardKey.Null); // Escape belongs to the game
        // A session logging out (or a script) stops the game as closing the window does: one last frame, then out.
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; terminated = true; });
        var askedFullScreen = Screen.fullScreen; // a first step may have asked for it; the first frame applies it
        SyncScreen();
        if (stepTaken) Screen.fullScreen = askedFullScreen;
        loggedSize = (Screen.width, Screen.height, Screen.fullScreen);
        runtime.Input.Source = new RaylibInput();
        textures = new TextureCache();
        scene = new SceneDrawer(textures);
        audio = new AudioOutput();
        recorder = OpenRecorder();
        ui = new UiPainter(fonts, textures);
        return true;
    }

    // Waits without throwing: a fault of the scene's building is reported by whoever started it.
    private static void WaitQuietly(Task task)
    {
        try { task.Wait(); }
        catch (AggregateException) { /* see above */ }
    }

    // The step the first frame of Run would take: no time has passed and the window has taken no input yet.
    private void StepFirstFrame()
    {
        Screen.SetSize(options.Width, options.Height);
        runtime.Input.Source = new UnopenedWindowInput(options.Height);
        StepAhead(0f);
    }

    // A step for the next frame to draw; its fault comes out of Run where that frame's step would have been.
    private void StepAhead(float seconds)
    {
        try { runtime.Step(seconds); }
        catch (Exception e) { stepFault = ExceptionDispatchInfo.Capture(e); }
        stepTaken = true;
    }

    // The fonts measure a size only once its glyphs are made, one size after another: so before a step lays out,
    // the interface is laid out with the estimate and every size it writes starts rasterizing at once. Only this
    // thread measures meanwhile.
    private void PrepareFontsByEstimate()
    {
        var measurer = TextMetrics.measurer;
        TextMetrics.Reset();
        try { LookAheadAtTheFirstFrame(); }
        finally { TextMetrics.measurer = measurer; }
    }

    private void LookAheadAtTheFirstFrame()
    {
        try { fonts.Prepare(FirstFrameTexts()); }
        catch (Exception) { /* the first frame meets the same fault, and its drawing guard reports it */ }
    }

    // The texts of the running scene's interface at the window's size, as the next frame will lay them out.
    private IEnumerable<(float pixels, bool bold)> FirstFrameTexts()
    {
        if (!stepTaken) Screen.SetSize(options.Width, options.Height);
        foreach (var command in UiDrawList.Build(runtime).Commands)
            if (command.kind == UiDrawKind.Text) yield return (command.fontSize, command.bold);
    }

    // No vertical sync: the game's target frame rate is the cap. Multisampling is fixed when the window opens, so
    // a quality level chosen later takes it at the next start.
    private static Rl.ConfigFlags WindowFlags() =>
        Rl.ConfigFlags.ResizableWindow | (QualitySettings.antiAliasing > 0 ? Rl.ConfigFlags.Msaa4xHint : 0);

    /// <summary>Runs frames until the window closes, the game quits or the frame count is reached.</summary>
    public void Run() => Run(options.Frames);

    /// <summary>
    /// Runs frames until the window closes, the game quits or the given number of frames is drawn. A scene change
    /// is made on a worker, with the new scene's first step, while the window goes on showing the last frame.
    /// </summary>
    public void Run(int? frames)
    {
        if (!open && !Open()) return;
        var stopAt = frames is { } n ? FramesDrawn + n : (int?)null;
        runtime.Scenes.holdLoads = true;
        try { RunFrames(stopAt); }
        finally { runtime.Scenes.holdLoads = false; }
        runtime.Scenes.LoadHeldNow(); // a change asked for in the last frame, made as that frame's end would have
    }

    private void RunFrames(int? stopAt)
    {
        while (true)
        {
            FollowWindow();
            var seconds = Math.Clamp(Rl.Raylib.GetFrameTime(), 0f, 0.25f);
            if (stepTaken) TakeStepAhead();
            else runtime.Step(seconds);
            var last = IsLastFrame(stopAt);
            var changing = !last && runtime.Scenes.loadHeld;
            DrawFrame(last, keep: changing);
            FramesDrawn++;
            FollowSound(seconds);
            if (FramesDrawn % PruneEveryFrames == 0) Prune();
            if (last) break;
            if (changing) ChangeSceneBehindTheLastFrame(seconds);
        }
    }

    // Building a scene and its first step take several frames' time: a worker does them while the window shows
    // the last frame again each frame and keeps taking its events; the next frame then draws the new scene.
    private void ChangeSceneBehindTheLastFrame(float seconds)
    {
        var input = runtime.Input.Source;
        runtime.Input.Source = new PolledInput(input); // the worker must not read the window's input
        var work = Task.Run(() =>
        {
            try { runtime.Scenes.LoadHeldNow(); }
            catch (Exception e)
            {
                stepFault = ExceptionDispatchInfo.Capture(e);
                stepTaken = true;
                return;
            }
            PrepareFontsByEstimate();
            StepAhead(seconds);
            LookAheadAtTheFirstFrame();
        });
        while (!work.IsCompleted) ShowKeptPicture(null);
        work.GetAwaiter().GetResult();
        runtime.Input.Source = input;
        if (stepFault is null)
        {
            // One frame each, so no frame takes all of it.
            ShowKeptPicture(WarmTheScene);
            ShowKeptPicture(WarmTheInterface);
        }
        DropKeptPicture();
    }

    private void KeepPicture()
    {
        Rl.Rlgl.DrawRenderBatchActive();
        var image = Rl.Raylib.LoadImageFromScreen();
        keptPicture = Rl.Raylib.LoadTextureFromImage(image);
        Rl.Raylib.UnloadImage(image);
    }

    private void ShowKeptPicture(Action? underneath)
    {
        NoteFullScreenKey(); // a press polled while the scene changes is made at the next frame, not lost
        Rl.Raylib.BeginDrawing();
        underneath?.Invoke();
        Rl.Raylib.ClearBackground(Rl.Color.Black);
        if (keptPicture is { } picture) Rl.Raylib.DrawTexture(picture, 0, 0, Rl.Color.White);
        Rl.Raylib.EndDrawing();
        changeFrames?.Shown(keptPicture: true, "");
    }

    // Under the kept picture, once the new scene is made, what its first frame would do for the first time: the
    // scene's uploads, shadow map and shader states (drawn into one pixel), then the interface's fonts. The first
    // frame of the new scene then costs about any frame.
    private void WarmTheScene()
    {
        Rl.Raylib.BeginScissorMode(0, 0, 1, 1);
        Guard("scene", () => scene.Draw(RenderWorld.Of(runtime), Screen.width, Screen.height));
        Rl.Raylib.EndScissorMode();
    }

    private void WarmTheInterface()
    {
        Guard("interface", () =>
        {
            uiCommands.Rebuild(runtime);
            ui.Draw(uiCommands);
        });
        Rl.Rlgl.DrawRenderBatchActive();
    }

    private void DropKeptPicture()
    {
        if (keptPicture is { } picture) Rl.Raylib.UnloadTexture(picture);
        keptPicture = null;
    }

    private void TakeStepAhead()
    {
        stepTaken = false;
        var fault = stepFault;
        stepFault = null;
        fault?.Throw();
    }

    /// <summary>How often the GPU and sound copies of meshes, textures and clips that are gone are freed.</summary>
    private const int PruneEveryFrames = 600;

    private void Prune()
    {
        scene.Prune();
        textures.Prune();
        audio.Prune();
    }

    private bool IsLastFrame(int? stopAt) =>
        terminated || Rl.Raylib.WindowShouldClose() || Application.quitRequested || (stopAt is { } n && FramesDrawn + 1 >= n);

    private void FollowWindow()
    {
        NoteFullScreenKey();
        if (fullScreenPresses % 2 == 1) Screen.fullScreen = !IsFullScreen();
        fullScreenPresses = 0;
        if (Screen.fullScreen != IsFullScreen()) Rl.Raylib.ToggleBorderlessWindowed();
        SyncScreen();
        LogSizeChange();
        var wanted = Application.targetFrameRate > 0 ? Application.targetFrameRate : 60;
        if (wanted != appliedFrameRate)
        {
            Rl.Raylib.SetTargetFPS(wanted);
            appliedFrameRate = wanted;
        }
    }

    // Presses of F11 seen since the last frame followed the window; an even count leaves it as it was.
    private int fullScreenPresses;

    private void NoteFullScreenKey()
    {
        if (Rl.Raylib.IsKeyPressed(Rl.KeyboardKey.F11)) fullScreenPresses++;
    }

    private void LogSizeChange()
    {
        var now = (Screen.width, Screen.height, Screen.fullScreen);
        if (now == loggedSize) return;
        loggedSize = now;
        Log.Info($"Window: {now.width} × {now.height}{(now.fullScreen ? ", full screen" : "")}.");
    }

    private static bool IsFullScreen() =>
        Rl.Raylib.IsWindowState(Rl.ConfigFlags.BorderlessWindowMode) || Rl.Raylib.IsWindowFullscreen();

    private static void SyncScreen()
    {
        Screen.SetSize(Rl.Raylib.GetScreenWidth(), Rl.Raylib.GetScreenHeight());
        Screen.fullScreen = IsFullScreen();
    }

    private void DrawFrame(bool last, bool keep)
    {
        Rl.Raylib.BeginDrawing();
        Guard("scene", () => scene.Draw(RenderWorld.Of(runtime), Screen.width, Screen.height));
        Guard("interface", () =>
        {
            uiCommands.Rebuild(runtime);
            ui.Draw(uiCommands);
        });
        if (last && options.ScreenshotPath is { } path && !Screenshot.Save(path)) ScreenshotFailed = true;
        if (keep) Guard("kept picture", KeepPicture);
        Rl.Raylib.EndDrawing();
        changeFrames?.Shown(keptPicture: false, SceneManager.activeSceneName);
    }

    private void FollowSound(float seconds)
    {
        var listener = AudioWorld.Of(runtime).Listener?.transform ?? RenderWorld.Of(runtime).DrawingCamera?.transform;
        var ear = listener?.position ?? Vector3.Zero;
        var right = listener?.right ?? Vec.right;
        // The recorder reads the frame's one-shots before the device takes them.
        if (recorder is not null) Guard("sound file", () => recorder.Capture(AudioWorld.Of(runtime), seconds, ear, right));
        Guard("sound", () => audio.Update(AudioWorld.Of(runtime), ear, right));
    }

    private SoundRecorder? OpenRecorder()
    {
        if (options.WavPath is not { } path) return null;
        try
        {
            var recording = new SoundRecorder(new FileStream(path, FileMode.Create, FileAccess.ReadWrite, FileShare.Read));
            Log.Info($"Window: writing the sound to {path}.");
            return recording;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Window: cannot write the sound to {path}: {e.Message}");
            return null;
        }
    }

    private void CloseRecorder()
    {
        if (recorder is null) return;
        recorder.Dispose();
        Log.Info($"Window: sound written to {options.WavPath} ({recorder.SecondsWritten:0.0} s).");
        recorder = null;
    }

    /// <summary>A drawing fault is logged once per kind and the frame goes on, so one bad object cannot stop the window.</summary>
    private void Guard(string what, Action draw)
    {
        try { draw(); }
        catch (Exception e)
        {
            if (reportedFailures.Add(what + e.GetType().Name + e.Message)) Log.Exception($"Window: drawing the {what}", e);
        }
    }

    public void Dispose()
    {
        if (ReferenceEquals(TextMetrics.measurer, fonts)) TextMetrics.Reset();
        if (!open)
        {
            fonts?.Dispose(); // glyphs prepared for a window that did not open
            return;
        }
        open = false;
        terminate?.Dispose();
        CloseRecorder();
        audio?.Dispose();
        scene?.Dispose();
        textures?.Dispose();
        fonts?.Dispose();
        Rl.Raylib.CloseWindow();
    }
}
