/*
 * Builds lists that are not yet laid out, wakes them in different ways and measures the distance
 * between their two rows. Build prepares the hierarchy for a named case and hands back the rows
 * with a wake action; the test steps once before waking and once after. Gap tells the states
 * apart: 0 while the rows lie on each other, 56 once they are stacked. The last test turns this
 * round and switches a working list off.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.UI;

/// <summary>
/// The layout pass walks only the canvases that hold a live list, fitter or scroll view: however a list comes to
/// life under a canvas, its rows are stacked in the frame after; a list that is switched off is left alone.
/// </summary>
public class ListLayoutTests : UiFixture
{
    private const float RowHeight = 50f;
    private const float Spacing = 6f;

    // A list with two rows, both 50 high; until something lays it out they sit on top of each other.
    private static (VerticalLayoutGroup list, RectTransform first, RectTransform second) List(Component parent, bool groupOn = true)
    {
        var list = Ui.Object(parent, "Lista").At(UiAnchor.Center, Vector2.Zero, new Vector2(300f, 200f));
        var rows = new RectTransform[2];
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = Ui.Object(list, "Linha" + i);
            rows[i].sizeDelta = new Vector2(100f, RowHeight);
        }
        var group = list.gameObject.AddComponent<VerticalLayoutGroup>();
        group.spacing = Spacing;
        // Leaves the rows at the height in their sizeDelta, so the expected gap can be worked out
        // from that height and the spacing.
        group.childControlHeight = false;
        // Set before any Step, so a list made with groupOn false has had no frame in which to be
        // stacked.
        group.enabled = groupOn;
        return (group, rows[0], rows[1]);
    }

    /// <summary>
    /// Distance between the top edges in screen pixels. For stacked rows it is the first row's
    /// height plus the spacing, 50 + 6 = 56.
    /// </summary>
    private static float Gap(RectTransform first, RectTransform second) =>
        first.GetScreenRect().yMax - second.GetScreenRect().yMax;

    public static TheoryData<string> WaysToComeAlive => new()
    {
        "group added to a list on a shown canvas",
        "list object shown",
        "group switched on",
        "list moved under the canvas",
        "canvas above switched on",
        "canvas added above the list",
        "list inside a canvas under the canvas",
    };

    [Theory]
    [MemberData(nameof(WaysToComeAlive))]
    public void AListThatComesAlive_IsStackedTheFrameAfter(string how)
    {
        var (first, second) = Build(how, out var wake);
        Step();
        // Shows that the list really is asleep first; without this, a list stacked too early would
        // pass the test.
        Assert.Equal(0f, Gap(first, second), 3);

        wake();
        Step();

        Assert.Equal(RowHeight + Spacing, Gap(first, second), 3);
    }

    /// <summary>
    /// Must leave the list without a layout until wake is called. A case name that matches no label
    /// falls to the default branch, so a new entry in WaysToComeAlive needs its own case here.
    /// </summary>
    private (RectTransform first, RectTransform second) Build(string how, out Action wake)
    {
        switch (how)
        {
            // Built by hand because List adds the group itself, and here adding the group is the
            // waking step.
            case "group added to a list on a shown canvas":
                {
                    var list = Ui.Object(canvas, "Lista").At(UiAnchor.Center, Vector2.Zero, new Vector2(300f, 200f));
                    var a = Ui.Object(list, "Linha0");
                    var b = Ui.Object(list, "Linha1");
                    a.sizeDelta = b.sizeDelta = new Vector2(100f, RowHeight);
                    wake = () =>
                    {
                        var g = list.gameObject.AddComponent<VerticalLayoutGroup>();
                        g.spacing = Spacing;
                    };
                    return (a, b);
                }
            case "list object shown":
                {
                    var (list, a, b) = List(canvas);
                    list.gameObject.SetActive(false);
                    wake = () => list.gameObject.SetActive(true);
                    return (a, b);
                }
            case "group switched on":
                {
                    var (list, a, b) = List(canvas, groupOn: false);
                    wake = () => list.enabled = true;
                    return (a, b);
                }
            case "list moved under the canvas":
                {
                    // The holder is under no canvas, so the list's group is on from the start but
                    // has nothing above it to be laid out with.
                    var holder = new GameObject("Fora");
                    var (list, a, b) = List(holder.transform);
                    wake = () => list.transform.SetParent(canvas.transform, false);
                    return (a, b);
                }
            case "canvas above switched on":
                {
                    var other = Ui.Canvas("Outro");
                    other.enabled = false;
                    var (_, a, b) = List(other);
                    wake = () => other.enabled = true;
                    return (a, b);
                }
            case "canvas added above the list":
                {
                    var holder = new GameObject("Painel");
                    // The holder gets its RectTransform now, so that waking adds nothing but the
                    // Canvas.
                    holder.AddComponent<RectTransform>();
                    var (_, a, b) = List(holder.transform);
                    wake = () => holder.AddComponent<Canvas>();
                    return (a, b);
                }
            // Takes the list inside a nested canvas: the group's nearest canvas is the inner one,
            // not the fixture's.
            default:
                {
                    var inner = Ui.Object(canvas, "Interno").At(UiAnchor.Center, Vector2.Zero, new Vector2(600f, 400f));
                    var (list, a, b) = List(inner, groupOn: false);
                    inner.gameObject.AddComponent<Canvas>();
                    wake = () => list.enabled = true;
                    return (a, b);
                }
        }
    }

    [Fact]
    public void AListSwitchedOff_KeepsItsRowsWhereTheyWere_WhileAnotherListGoesOnBeingLaidOut()
    {
        var (stopped, a, b) = List(canvas);
        // A second live list keeps layout work going, so the first one's rows can't stay put
        // merely because no list is being laid out.
        var other = Ui.Canvas("Outro");
        var (_, c, d) = List(other);
        Step();
        stopped.enabled = false;
        b.sizeDelta = new Vector2(100f, 80f);
        d.sizeDelta = new Vector2(100f, 80f);
        // Both rows of each list grow by the same 30, so in the stopped list the top edges shift
        // equally and the gap stays 56. The live list is stacked again with the new height, which
        // gives 80 + 6 = 86.
        a.sizeDelta = new Vector2(100f, 80f);
        c.sizeDelta = new Vector2(100f, 80f);
        Step();

        Assert.Equal(RowHeight + Spacing, Gap(a, b), 3);
        Assert.Equal(80f + Spacing, Gap(c, d), 3);
    }
}
