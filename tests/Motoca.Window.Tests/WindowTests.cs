/*
 * Runs the built game as a separate process and judges it from outside, by its exit code, its
 * printed lines and the pictures and sound it leaves in a temporary folder. Plain runs pass
 * options to GameProgram and stop after a set number of frames. Tests that need a mouse or keys
 * hand over a bash script, which starts the game in the background, waits for lines in its output
 * and drives it with xdotool. The full-screen tests share one helper and differ only in the pause
 * before the key press.
 */
using Motoca.Engine;

namespace Motoca.Window.Tests;

public class WindowTests : IDisposable
{
    /// <summary>
    /// Fresh for each test, since xUnit makes a new instance per test; the game's data goes into a
    /// subfolder, so saved values do not leak between tests.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("motoca-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [VirtualDisplayFact]
    public void Program_UnderAVirtualDisplay_SavesAPictureOfTheWindowThatIsNotOneFlatColour()
    {
        var picture = Path.Combine(folder, "shot.png");

        var run = GameProgram.Run(Path.Combine(folder, "data"), TimeSpan.FromMinutes(2),
            "--frames", "30", "--screenshot", picture, "--width", "640", "--height", "360");

        // The output is put in the message because the game ran in another process, and its own
        // words are the best clue to a failure.
        Assert.True(run.exitCode == 0, $"exit code {run.exitCode}: {run.output}");
        Assert.True(File.Exists(picture), run.output);
        var image = Texture2D.Decode(File.ReadAllBytes(picture), out var error);
        Assert.True(image is not null, error);
        Assert.Equal(640, image.width);
        Assert.Equal(360, image.height);
        // A window that opened but drew nothing would still give a picture of the right size; only
        // the number of colours shows that something was drawn.
        Assert.True(DistinctColours(image) > 20, "the picture is (nearly) one flat colour");
        Assert.Contains("Scene \"LoadMenu\" loaded.", run.output);
        Assert.True(File.Exists(Path.Combine(folder, "data", "motoca.log")), "no log file in the data folder");
    }

    [VirtualDisplayFact]
    public void TheSoundFileOption_WritesWhatTheGamePlaysToAWavFile()
    {
        var wav = Path.Combine(folder, "som.wav");

        var run = GameProgram.Run(Path.Combine(folder, "data"), TimeSpan.FromMinutes(2),
            "--scene", "Scene-Mobile", "--frames", "90", "--wav", wav, "--width", "320", "--height", "180");

        Assert.True(run.exitCode == 0, $"exit code {run.exitCode}: {run.output}");
        Assert.Contains($"Window: sound written to {wav}", run.output);
        var samples = WavFile.ReadMono16(File.ReadAllBytes(wav), out var rate);
        Assert.Equal(SoundRecorder.Rate, rate);
        // At least a tenth of a second of sound, so that the average below is taken over a real
        // stretch and not over an empty list, which would throw.
        Assert.True(samples.Length > rate / 10, $"only {samples.Length} samples");
        // Root mean square: squaring keeps the positive and negative halves of the wave from
        // cancelling out, as they would in a plain average.
        var loudness = Math.Sqrt(samples.Average(s => (double)s * s));
        Assert.True(loudness > 0.001, $"the file is silent (rms {loudness})");
    }

    [VirtualDisplayFact]
    public void WithoutASoundCard_OnlyTheGamesOwnNoticeIsPrinted_NotTheSoundLibrarysLines()
    {
        var run = GameProgram.Run(Path.Combine(folder, "data"), TimeSpan.FromMinutes(2), "--frames", "5", "--width", "320", "--height", "180");

        Assert.True(run.exitCode == 0, $"exit code {run.exitCode}: {run.output}");
        // The result depends on the machine, so the checks below only apply where the game found
        // no audio device.
        if (run.output.Contains("Window: audio device ready.")) return; // this machine has sound: nothing to keep quiet
        Assert.Contains("Window: no audio device; the game runs silent.", run.output);
        Assert.DoesNotContain("ALSA lib", run.output);
        Assert.DoesNotContain("AUDIO:", run.output);
    }

    [VirtualDisplayFact]
    public void Program_WithAnUnknownSceneOrOption_SaysSoAndStops()
    {
        var unknownScene = GameProgram.Run(Path.Combine(folder, "data"), TimeSpan.FromMinutes(1), "--scene", "Nowhere", "--frames", "1");
        // Exit code 2 stands for a request the program cannot follow, here a scene or an option; a
        // display it cannot open gives 1, as the next test expects.
        Assert.Equal(2, unknownScene.exitCode);
        Assert.Contains("Scene \"Nowhere\" cannot be loaded", unknownScene.output);

        var badFlag = GameProgram.Run(Path.Combine(folder, "data"), TimeSpan.FromMinutes(1), "--frames", "many");
        Assert.Equal(2, badFlag.exitCode);
        Assert.Contains("--frames wants a whole number", badFlag.output);
    }

    /// <summary>
    /// A plain theory, not a virtual display test: the program is started directly, so xvfb-run is
    /// not needed. Null removes DISPLAY from the program's environment, while the other case names
    /// a display that does not answer; the two must give different reasons.
    /// </summary>
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    // A display number nobody starts by hand: a virtual screen left on :77 once made this pass as a real one.
    [InlineData(":59999", "cannot reach the X display \":59999\"")]
    public void Program_WithoutADisplay_SaysSoAndStops_InsteadOfCrashing(string display, string reason)
    {
        if (!OperatingSystem.IsLinux()) return;
        var run = GameProgram.RunWithoutDisplay(Path.Combine(folder, "data"), display, TimeSpan.FromMinutes(1), "--frames", "5");
        Assert.Equal(1, run.exitCode);
        Assert.Contains("Window: cannot open a window", run.output);
        Assert.Contains(reason, run.output);
    }

    /// <summary>
    /// The script waits up to 30 seconds (300 × 0.1) for the menu, clicks at 115, 97 (half of 230
    /// and of 195, rounded down) and allows 10 seconds for the next scene. The button is held for
    /// 0.3 seconds so that press and release fall into different frames.
    /// </summary>
    [VirtualDisplayFact(needsXdotool: true)]
    public void ClickingJogar_OpensTheBikeSelection()
    {
        // "Jogar" is the menu's first button, its centre 230 × 195 canvas units from the top-left corner; a
        // 640 × 360 window halves the 1280 × 720 canvas.
        const string script = """
            out="$MOTOCA_DATA_DIR/out.txt"; mkdir -p "$MOTOCA_DATA_DIR"
            dotnet "$MOTOCA_PROGRAM" --width 640 --height 360 > "$out" 2>&1 &
            game=$!
            for i in $(seq 300); do grep -q 'Scene "Menu" loaded' "$out" && break; sleep 0.1; done
            window=$(timeout 60 xdotool search --sync --name '^Motoca$' | head -n 1)
            sleep 1
            xdotool mousemove --window "$window" 115 97 sleep 0.3 mousedown 1 sleep 0.3 mouseup 1
            for i in $(seq 100); do grep -q 'Scene "SelecionarMoto" loaded' "$out" && break; sleep 0.1; done
            kill "$game"; wait "$game"
            cat "$out"
            """;
        // The exit code here would be that of cat, the script's last command, and the game is
        // killed anyway, so only the output is checked.
        var run = GameProgram.RunScript(Path.Combine(folder, "data"), TimeSpan.FromMinutes(2), script);
        Assert.Contains("Scene \"SelecionarMoto\" loaded.", run.output);
    }

    /// <summary>
    /// The half second lets the menu settle, so the key arrives during ordinary frames.
    /// </summary>
    [VirtualDisplayFact(needsXdotool: true)]
    public void F11_FillsTheScreen_AndTheLastFrameHasTheScreensSize() => PressF11AndSeeTheScreenFilled("sleep 0.5");

    /// <summary>
    /// Pressed while the loading screen hands over to the menu (the new scene is built behind a kept picture, whose
    /// frames poll the keys too): the press is made at the next frame, not lost.
    /// </summary>
    [VirtualDisplayFact(needsXdotool: true)]
    public void F11_PressedWhileTheMenuIsBeingMade_StillFillsTheScreen() => PressF11AndSeeTheScreenFilled("true");

    /// <summary>
    /// A tap whose press and release reach the window between two frames (xdotool sends them back to back) is
    /// still a press: Escape on the menu quits the game.
    /// </summary>
    [VirtualDisplayFact(needsXdotool: true)]
    public void AQuickTapOfEscape_OnTheMenu_QuitsTheGame()
    {
        // Up to three taps are sent, each given 3 seconds (30 × 0.1) to end the process. A tap
        // that does not end it prints "tap 1 lost" and so on, and a game still alive after the
        // third is stopped, so the script cannot hang in wait.
        const string script = """
            out="$MOTOCA_DATA_DIR/out.txt"; mkdir -p "$MOTOCA_DATA_DIR"
            dotnet "$MOTOCA_PROGRAM" --width 640 --height 360 --scene Menu > "$out" 2>&1 &
            game=$!
            for i in $(seq 300); do grep -q 'Scene "Menu" loaded' "$out" && break; sleep 0.1; done
            window=$(timeout 60 xdotool search --sync --name '^Motoca$' | head -n 1)
            sleep 1
            for tap in 1 2 3; do
              xdotool windowfocus --sync "$window" key Escape
              for i in $(seq 30); do kill -0 "$game" 2>/dev/null || break; sleep 0.1; done
              kill -0 "$game" 2>/dev/null || break
              echo "tap $tap lost"
            done
            if kill -0 "$game" 2>/dev/null; then kill -TERM "$game"; fi
            wait "$game"
            cat "$out"
            """;
        var run = GameProgram.RunScript(Path.Combine(folder, "data"), TimeSpan.FromMinutes(2), script);
        Assert.Contains("Saiu do jogo", run.output);
        // One lost tap fails the test even if a later one did quit the game.
        Assert.DoesNotContain("lost", run.output);
    }

    /// <summary>
    /// Takes a bash command to run between the menu's appearance and the key press: "sleep 0.5"
    /// waits, while "true" returns at once so that the press comes as early as possible. The output
    /// is polled every 0.01 seconds here, not every 0.1, to keep that early press close to the
    /// scene change.
    /// </summary>
    private void PressF11AndSeeTheScreenFilled(string afterTheMenuIsMade)
    {
        // WAIT is filled in by a case-sensitive replace, so the script's own lowercase wait stays
        // as it is. The game gets no frame limit; it runs until the script sends TERM, and the
        // screenshot is saved on that stop.
        var script = """
            out="$MOTOCA_DATA_DIR/out.txt"; mkdir -p "$MOTOCA_DATA_DIR"
            dotnet "$MOTOCA_PROGRAM" --width 640 --height 360 --screenshot "$MOTOCA_DATA_DIR/full.png" > "$out" 2>&1 &
            game=$!
            for i in $(seq 3000); do grep -q 'Scene "Menu" loaded' "$out" && break; sleep 0.01; done
            window=$(timeout 60 xdotool search --sync --name '^Motoca$' | head -n 1)
            WAIT
            # Held until the game has taken the new size (it says so): a slow frame that sees the press and the
            # release together never sees a press. A stop then draws one last frame and saves it.
            xdotool windowfocus --sync "$window" keydown F11
            for i in $(seq 600); do grep -q 'Window: .*, full screen' "$out" && break; sleep 0.1; done
            xdotool keyup F11
            kill -TERM "$game"; wait "$game"
            cat "$out"
            """.Replace("WAIT", afterTheMenuIsMade);
        var run = GameProgram.RunScript(Path.Combine(folder, "data"), TimeSpan.FromMinutes(2), script);
        var picture = Path.Combine(folder, "data", "full.png");
        // Checked before decoding, so that a game that never saved its picture fails with its
        // output and not with a file error.
        Assert.True(File.Exists(picture), run.output);
        var image = Texture2D.Decode(File.ReadAllBytes(picture), out var error);
        Assert.True(image is not null, error);
        // The virtual screen's size.
        Assert.True((1280, 1024) == (image.width, image.height), $"{image.width} x {image.height}\n" + run.output);
    }

    /// <summary>
    /// The run has a frame limit and no key presses, so the change from loading screen to menu
    /// happens by the game's own timing within 320 frames.
    /// </summary>
    [VirtualDisplayFact]
    public void After_the_loading_screens_wait_the_menu_is_made_behind_its_last_frame_and_then_shown()
    {
        // A script is used because GameProgram.Run offers no way to set a further environment
        // variable for the game.
        const string script = """
            MOTOCA_FRAME_GAPS=1 dotnet "$MOTOCA_PROGRAM" --frames 320 --width 640 --height 360 --screenshot "$MOTOCA_DATA_DIR/menu.png"
            """;
        // The game is the script's only command, so this exit code is the game's own.
        var run = GameProgram.RunScript(Path.Combine(folder, "data"), TimeSpan.FromMinutes(2), script);

        Assert.True(run.exitCode == 0, $"exit code {run.exitCode}: {run.output}");
        // The count must begin with 1 to 9, so "0 kept pictures" does not match: at least one
        // frame has to be shown from the kept picture during the change.
        Assert.Matches(@"frames: change to Menu: longest frame [0-9.]+ s \([1-9][0-9]* kept pictures\)", run.output);
        Assert.DoesNotContain("Failed to load texture", run.output);
        Assert.DoesNotContain("Window: drawing", run.output);
        var image = Texture2D.Decode(File.ReadAllBytes(Path.Combine(folder, "data", "menu.png")), out var error);
        Assert.True(image is not null, error);
        // The last frame must be the finished menu's, not an empty screen left over from the
        // change.
        Assert.True(DistinctColours(image) > 20, "the menu's picture is (nearly) one flat colour");
    }

    /// <summary>
    /// Looks at every fourth pixel both ways, which for 640 × 360 is 160 × 90 = 14400 samples:
    /// enough to tell a drawn scene from a flat one without reading the whole picture. The result
    /// is a lower bound, since colours that occur only between the samples are missed.
    /// </summary>
    private static int DistinctColours(Texture2D image)
    {
        var seen = new HashSet<Color>();
        for (var y = 0; y < image.height; y += 4)
            for (var x = 0; x < image.width; x += 4)
                seen.Add(image.GetPixel(x, y));
        return seen.Count;
    }
}
