using Motoca.Engine;

namespace Motoca.Engine.Tests.UI;

/// <summary>
/// The root canvases are asked for several times a frame and whether a canvas is a root is kept between asks:
/// every change that makes a canvas a root or takes that away shows at the next ask.
/// </summary>
public class RootCanvasTests : UiFixture
{
    private bool IsRoot(Canvas c) => EventSystem.For(runtime).GetRootCanvases().Contains(c);

    public static TheoryData<string, bool, bool> Changes => new()
    {
        // what happens, whether the inner canvas starts under the outer one, whether it is a root after
        { "a canvas is added above it", false, false },
        { "it is moved under a canvas", false, false },
        { "a canvas above it is switched on", false, false },
        { "the canvas above it is switched off", true, true },
        { "the canvas above it is destroyed", true, true },
        { "it is moved to the top", true, true },
        { "a canvas above it is switched off while a scene is built", false, true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeAboveACanvas_ShowsAtTheNextAsk(string change, bool underOuter, bool rootAfter)
    {
        var holder = new GameObject("Painel");
        holder.AddComponent<RectTransform>();
        var spare = holder.AddComponent<Canvas>();
        spare.enabled = false;
        var inner = Ui.Canvas("Interno");
        inner.transform.SetParent(underOuter ? canvas.transform : holder.transform, false);
        Step();
        Assert.Equal(!underOuter, IsRoot(inner));

        switch (change)
        {
            case "a canvas is added above it":
                var plain = new GameObject("Meio");
                plain.transform.SetParent(holder.transform, false);
                inner.transform.SetParent(plain.transform, false);
                Assert.True(IsRoot(inner));
                plain.AddComponent<Canvas>();
                break;
            case "it is moved under a canvas": inner.transform.SetParent(canvas.transform, false); break;
            case "a canvas above it is switched on": spare.enabled = true; break;
            case "the canvas above it is switched off": canvas.enabled = false; break;
            case "the canvas above it is destroyed": GameObject.Destroy(canvas); break;
            case "it is moved to the top": inner.transform.SetParent(null, false); break;
            default:
                runtime.Build(() =>
                {
                    var built = new GameObject("Novo");
                    var above = built.AddComponent<Canvas>();
                    inner.transform.SetParent(built.transform, false);
                    Assert.False(IsRoot(inner));
                    above.enabled = false;
                    return built;
                });
                break;
        }
        Step();

        Assert.Equal(rootAfter, IsRoot(inner));
        Assert.Equal(rootAfter, inner.isRootCanvas);
    }
}
