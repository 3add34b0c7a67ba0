using Motoca.Engine;

namespace Motoca.Window.Tests;

public class WindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("motoca-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [VirtualDisplayFact]
    public void Program_UnderAVirtualDisplay_SavesAPictureOfTheWindowThatIsNotOneFlatColour()
    {
        var picture = Path.Combine(folder, "shot.png");

        var run = GameProgram.Run(Path.Combine(folder, "data"), TimeSpan.FromMinutes(2),
            "--frames", "30", "--screenshot", picture, "--width", "640", "--height", "360");

        Assert.True(run.exitCode == 0, $"exit code {run.exitCode}: {run.output}");
        Assert.True(File.Exists(picture), run.output);
        var image = Texture2D.Decode(File.ReadAllBytes(picture), out var error);
        Assert.True(image is not null, error);
        Assert.Equal(640, image.width);
        Assert.Equal(360, image.height);
        Assert.True(DistinctColours(image) > 20, "the picture is (nearly) one flat colour");
        Assert.Contains("Scene \"Menu\" loaded.", run.output);
        Assert.True(File.Exists(Path.Combine(folder, "data", "motoca.log")), "no log file in the data folder");
    }

    [VirtualDisplayFact]
    public void Program_WithAnUnknownSceneOrOption_SaysSoAndStops()
    {
        var unknownScene = GameProgram.Run(Path.Combine(folder, "data"), TimeSpan.FromMinutes(1), "--scene", "Nowhere", "--frames", "1");
        Assert.Equal(2, unknownScene.exitCode);
        Assert.Contains("Scene \"Nowhere\" cannot be loaded", unknownScene.output);

        var badFlag = GameProgram.Run(Path.Combine(folder, "data"), TimeSpan.FromMinutes(1), "--frames", "many");
        Assert.Equal(2, badFlag.exitCode);
        Assert.Contains("--frames wants a whole number", badFlag.output);
    }

    private static int DistinctColours(Texture2D image)
    {
        var seen = new HashSet<Color>();
        for (var y = 0; y < image.height; y += 4)
            for (var x = 0; x < image.width; x += 4)
                seen.Add(image.GetPixel(x, y));
        return seen.Count;
    }
}
