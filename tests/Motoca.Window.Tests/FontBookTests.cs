/*
 * Checks that a FontBook first used away from the window's thread measures texts as one used on
 * that thread does. The test opens a small window on its own virtual display, takes reference
 * values here, then measures with a second book on a worker and again here, and compares the three
 * lists.
 */
using System.Numerics;
using Motoca.Desktop;
using Rl = Raylib_cs;

namespace Motoca.Window.Tests;

/// <summary>A frame stepped on a worker lays out its texts there: they must measure as the window draws them.</summary>
public class FontBookTests
{
    private static readonly (string text, float size)[] Texts =
    {
        ("Entregas e manobras sobre duas rodas", 22f),
        ("Configurações", 28f),
        ("R$ 13.000 — Assista a um anúncio", 16f),
        ("MOTOCA", 84f),
    };

    [VirtualDisplayFact]
    public void Text_measured_on_another_thread_measures_as_on_the_windows_thread_and_leaves_the_fonts_whole()
    {
        using var display = OwnDisplay.Start();
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(64, 64, "fonts");
        try
        {
            List<(float, Vector2)> expected;
            using (var reference = new FontBook()) expected = MeasureAll(reference);
            // Without this, books that measured nothing would agree with each other and pass.
            Assert.True(expected.TrueForAll(m => m.Item1 > 0f), "nothing measured");

            using var fonts = new FontBook();
            List<(float, Vector2)> away = null;
            var worker = new Thread(() => away = MeasureAll(fonts)); // a thread of its own: a task could run inline here
            worker.Start();
            // The join ends the worker's use of the book before this thread touches it, and makes
            // its result visible here.
            worker.Join();
            var here = MeasureAll(fonts);

            Assert.Equal(expected, away);
            // Measured last, so it also fails if the worker's use spoiled the book.
            Assert.Equal(expected, here);
        }
        finally { Rl.Raylib.CloseWindow(); }
    }

    private static List<(float, Vector2)> MeasureAll(FontBook fonts)
    {
        var all = new List<(float, Vector2)>();
        foreach (var (text, size) in Texts) all.Add((fonts.Width(text, size), fonts.Measure(text, size, bold: true)));
        return all;
    }
}
