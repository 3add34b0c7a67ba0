/*
 * Checks a drop-down through both ways of changing it, clicks on its open list and values set by
 * code. The constructor makes one with two options, the first one chosen, and collects each
 * notified value in changes. Tests open the list with a click on Centre, then click a Row or a
 * place outside, and compare value, caption and changes.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.UI;

public class DropdownTests : UiFixture
{
    /// <summary>
    /// The control is 50 high around this point, so its lower edge, where the list begins, is at y
    /// = 475.
    /// </summary>
    private static readonly Vector2 Centre = new(640, 500);
    private readonly Dropdown som;
    private readonly List<int> changes = new();

    public DropdownTests()
    {
        som = Ui.Dropdown(canvas, "Som", new[] { "Ligado", "Desligado" }).At(UiAnchor.BottomLeft, Centre, new(300, 50), UiAnchor.Center);
        som.onValueChanged.AddListener(changes.Add);
        Step();
    }

    // The open list hangs under the drop-down, one 50-high row per option.
    private static Vector2 Row(int index) => new(640, 475 - 25 - 50 * index);

    [Fact]
    public void ChoosingAnotherOption_ChangesTheValueOnce_ShowsIt_AndClosesTheList()
    {
        Assert.Equal("Ligado", som.captionText.text);
        Click(Centre);
        Assert.True(som.IsExpanded);

        Click(Row(1));
        Assert.Equal(1, som.value);
        Assert.Equal(new[] { 1 }, changes);
        Assert.Equal("Desligado", som.captionText.text);
        Assert.False(som.IsExpanded);
        // IsExpanded is false straight after the click, but the rows are looked for in the draw
        // list only after another frame.
        Step();
        Assert.DoesNotContain(Draw().Commands, c => c.text == "Ligado" && c.source?.gameObject.name == "Item Label");
    }

    [Fact]
    public void OpenList_IsDrawnAboveEverything_AndBlocksWhatIsBehind()
    {
        var behind = 0;
        // The button lies exactly under the second row and is made the last sibling, so hierarchy
        // order alone would put it in front of the list.
        var button = Ui.Button(canvas, "behind", "x").At(UiAnchor.BottomLeft, Row(1), new(300, 50), UiAnchor.Center);
        button.onClick.AddListener(() => behind++);
        button.transform.SetAsLastSibling();
        Step();

        Click(Centre);
        Step();
        var labels = Draw().Commands.Where(c => c.kind == UiDrawKind.Text).Select(c => c.text).ToList();
        Assert.Equal(new[] { "Ligado", "Desligado" }, labels.TakeLast(2));

        Click(Row(1));
        Assert.Equal(0, behind);
        Assert.Equal(1, som.value);
    }

    [Fact]
    public void ClickOutsideTheOpenList_ClosesIt_AndKeepsTheValue()
    {
        Click(Centre);
        Click(new(100, 100));
        Assert.False(som.IsExpanded);
        Assert.Equal(0, som.value);
        Assert.Empty(changes);
    }

    [Fact]
    public void ChoosingTheSameOption_RaisesNothing()
    {
        Click(Centre);
        Click(Row(0));
        Assert.Empty(changes);
        Assert.False(som.IsExpanded);
    }

    /// <summary>
    /// 7 is cut to the last index, 1. -2 is cut to 0, which is already the value, so nothing is
    /// notified.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(7, 1, true)]
    [InlineData(-2, 0, false)]
    public void ValueSetByCode_IsKeptInsideTheOptions_AndNotifiesWhenItChanges(int set, int read, bool notified)
    {
        som.value = set;
        Assert.Equal(read, som.value);
        Assert.Equal(notified ? new[] { read } : Array.Empty<int>(), changes);
    }

    [Fact]
    public void SetValueWithoutNotify_AndNewOptions_ShowInTheCaptionSilently()
    {
        som.SetValueWithoutNotify(1);
        Assert.Equal("Desligado", som.captionText.text);
        som.options[1].text = "Mudo";
        // The option's text was changed in place, so the caption is refreshed by hand;
        // ClearOptions below is expected to empty the caption without such a call.
        som.RefreshShownValue();
        Assert.Equal("Mudo", som.captionText.text);
        som.ClearOptions();
        Assert.Equal("", som.captionText.text);
        Assert.Empty(changes);
    }
}
