/*
 * Checks a vertical scroll view: the layout of its rows, the link between list position and
 * scrollbar, and scrolling by wheel, drag and code. The constructor adds ten button rows that
 * share one click counter and steps a frame, so layout has run before a test measures anything.
 * Tests then change the scrollbar, input or rows and compare screen rectangles or positions, where
 * 1 is the top of the list and 0 the bottom.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.UI;

public class ScrollViewTests : UiFixture
{
    // A 400 × 300 view centred at (640, 360): the viewport spans y 210..510 on screen.
    private readonly ScrollRect scroll;
    private readonly List<Button> rows = new();
    private int clicks;

    public ScrollViewTests()
    {
        scroll = Ui.ScrollView(canvas, "Lista").At(UiAnchor.Center, Vector2.Zero, new(400, 300));
        for (var i = 0; i < 10; i++) AddRow();
        Step();
    }

    private const float RowHeight = 50f;
    private const float ContentHeight = 10 * RowHeight + 9 * 4f;
    /// <summary>
    /// Ten rows of 50 with nine gaps of 4 make 536; less the 300 of the viewport, 236 units are out
    /// of sight, so scrolling by d units moves the normalized position by d / 236.
    /// </summary>
    private const float Hidden = ContentHeight - 300f;

    private Button AddRow()
    {
        var row = Ui.Button(scroll.content, "Sala " + rows.Count, "Sala " + rows.Count);
        // The layout keeps this height but not the width of 100: rows are stretched to the
        // viewport's 380.
        row.rectTransform.sizeDelta = new Vector2(100, RowHeight);
        row.onClick.AddListener(() => clicks++);
        rows.Add(row);
        return row;
    }

    private Rect ScreenOf(Component c) => c.GetComponent<RectTransform>().GetScreenRect();

    [Fact]
    public void RowsStackFromTheTop_AsWideAsTheViewport_AndTheListStartsAtTheTop()
    {
        Assert.Equal(ContentHeight, scroll.content.rect.height, 3);
        var first = ScreenOf(rows[0]);
        Assert.Equal(510f, first.yMax, 3);
        Assert.Equal(380f, first.width, 3);
        Assert.Equal(510f - RowHeight - 4f, ScreenOf(rows[1]).yMax, 3);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 4);
        Assert.Equal(1f, scroll.verticalScrollbar.value, 4);
        Assert.Equal(300f / ContentHeight, scroll.verticalScrollbar.size, 4);
    }

    [Fact]
    public void ScrollbarAtZero_ShowsTheBottomEnd()
    {
        scroll.verticalScrollbar.value = 0f;
        Step();
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 4);
        Assert.Equal(210f, ScreenOf(rows[^1]).yMin, 3);
    }

    [Fact]
    public void RowAddedAndScrollbarSetToZeroAgain_ShowsTheNewRowAtTheBottom()
    {
        scroll.verticalScrollbar.value = 0f;
        Step();
        var added = AddRow();
        // The bar was already set to 0, but the new row makes the content 54 units taller, so
        // setting 0 again still has to bring the list to its new end.
        scroll.verticalScrollbar.value = 0f;
        Step();
        Assert.Equal(210f, ScreenOf(added).yMin, 3);
        Assert.Equal(0f, scroll.verticalScrollbar.value, 4);
    }

    [Fact]
    public void ShortContent_StaysAtTheTop_WhateverThePosition()
    {
        // Two rows remain, 2 × 50 + 4 = 104 units in a view of 300, so there is nothing to scroll
        // and the handle fills the bar.
        for (var i = rows.Count - 1; i >= 2; i--) rows[i].gameObject.SetActive(false);
        scroll.verticalScrollbar.value = 0f;
        Step();
        Assert.Equal(510f, ScreenOf(rows[0]).yMax, 3);
        Assert.Equal(1f, scroll.verticalScrollbar.size);
    }

    [Fact]
    public void WheelTowardsTheUser_ScrollsDown_AndStopsAtTheEnd()
    {
        var changes = new List<Vector2>();
        scroll.onValueChanged.AddListener(changes.Add);
        input.MousePosition = new Vector2(600, 360);
        input.MouseWheel = -1f;
        Step();
        input.MouseWheel = 0f;
        Step();
        // One notch scrolls 30 units: 1 - 30 / 236 is about 0.873. The second step, with the wheel
        // at rest, must not report another change.
        Assert.Equal(1f - 30f / Hidden, scroll.verticalNormalizedPosition, 4);
        Assert.Single(changes);

        input.MouseWheel = -100f;
        Step();
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 4);
    }

    [Fact]
    public void DraggingARow_ScrollsTheList_InsteadOfClickingTheRow()
    {
        var row = ScreenOf(rows[1]).center;
        Press(row);
        MoveTo(row + new Vector2(0, 40));
        MoveTo(row + new Vector2(0, 100));
        Release(row + new Vector2(0, 100));

        Assert.Equal(0, clicks);
        // The list follows the pointer one to one from the press, the first 40 included: 1 - 100 /
        // 236 is about 0.576.
        Assert.Equal(1f - 100f / Hidden, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void TappingARow_ClicksIt()
    {
        Click(ScreenOf(rows[1]).center);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void DraggingTheScrollbarHandle_MovesTheList()
    {
        var handle = ScreenOf(scroll.verticalScrollbar.handleRect);
        // The handle fills 300 / 536 of the bar, about 168 units, which leaves 132 to travel;
        // moving down by half of that gives 0.5.
        var track = 300f * (1f - scroll.verticalScrollbar.size);
        Press(handle.center);
        MoveTo(handle.center - new Vector2(0, track / 2f));
        Release(handle.center - new Vector2(0, track / 2f));
        Assert.Equal(0.5f, scroll.verticalScrollbar.value, 3);
        Assert.Equal(0.5f, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void PositionSetByCode_AppliesAtOnce()
    {
        scroll.verticalNormalizedPosition = 0.25f;
        Assert.Equal(0.25f, scroll.verticalNormalizedPosition, 4);
        // No step comes before this check. The content's bottom lies a quarter of 236 = 59 below
        // the viewport's, at 151, and its top 536 higher, at 687.
        Assert.Equal(210f - 0.25f * Hidden + ContentHeight, ScreenOf(scroll.content).yMax, 2);
    }

    [Fact]
    public void CopiesOfATemplateEntry_StackInTheList_AndHiddenOrDestroyedOnesLeaveNoGap()
    {
        foreach (var r in rows) GameObject.DestroyImmediate(r.gameObject);
        var template = Ui.Button(canvas, "template_salaDisponivel", "");
        template.rectTransform.sizeDelta = new Vector2(100, 40);
        template.gameObject.SetActive(false);
        var entries = new List<GameObject>();
        foreach (var name in new[] { "Sala 1234", "Room 5678", "Sala 9" })
        {
            var entry = GameObject.Instantiate(template.gameObject);
            entry.transform.SetParent(scroll.content.transform, false);
            entry.transform.localScale = Vector3.One;
            // The copy is still inactive like its template, so the search has to include inactive
            // objects.
            entry.GetComponentInChildren<Text>(true).text = name;
            entry.SetActive(true);
            entries.Add(entry);
        }
        Step();
        Assert.Equal(new[] { 510f, 466f, 422f }, entries.Select(e => ScreenOf(e.transform).yMax));

        entries[1].SetActive(false);
        Step();
        Assert.Equal(466f, ScreenOf(entries[2].transform).yMax, 3);
        GameObject.Destroy(entries[0]);
        Step();
        Assert.Equal(510f, ScreenOf(entries[2].transform).yMax, 3);
        Assert.Equal(40f, scroll.content.rect.height, 3);
    }

    [Fact]
    public void RowsSizedByTheirText_GrowWithWrappedChatLines()
    {
        foreach (var r in rows) GameObject.DestroyImmediate(r.gameObject);
        // Lets the layout set heights from what the text needs; in the other tests rows keep their
        // own sizeDelta height.
        scroll.content.GetComponent<VerticalLayoutGroup>().childControlHeight = true;
        var shortLine = Ui.Text(scroll.content, "linha", "Ana:oi", fontSize: 20);
        var longLine = Ui.Text(scroll.content, "linha", string.Join(" ", Enumerable.Repeat("palavra", 12)), fontSize: 20);
        Step();
        // 380 wide at 11 units per character: 4 words per line, 3 lines of 24.
        Assert.Equal(24f, shortLine.rectTransform.rect.height, 3);
        // Four words with their spaces are 31 characters or 341 units; a fifth would make 39 or
        // 429, over the 380 available.
        Assert.Equal(72f, longLine.rectTransform.rect.height, 3);
        Assert.Equal(24f + 4f + 72f, scroll.content.rect.height, 3);
    }
}
