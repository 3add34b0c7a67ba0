using Motoca.Engine;
using Rl = Raylib_cs;

namespace Motoca.Desktop;

/// <summary>Saves the frame being drawn as a PNG, at the path given (Raylib's own screenshot keeps only the file name).</summary>
internal static class Screenshot
{
    /// <summary>Call after everything is drawn and before the frame is shown. False (with a log line) when it fails.</summary>
    public static bool Save(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            Rl.Rlgl.DrawRenderBatchActive();
            var image = Rl.Raylib.LoadImageFromScreen();
            var saved = Rl.Raylib.ExportImage(image, path);
            Rl.Raylib.UnloadImage(image);
            if (saved) Log.Info($"Window: screenshot saved to {path}");
            else Log.Error($"Window: could not write the screenshot {path}");
            return saved;
        }
        catch (Exception e)
        {
            Log.Exception($"Window: screenshot {path}", e);
            return false;
        }
    }
}
