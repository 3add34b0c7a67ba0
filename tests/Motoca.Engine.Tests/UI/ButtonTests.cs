/*
 * Checks how a button turns pointer input into listener calls, tints and log lines. The
 * constructor centres one button on the fixture's canvas with a listener that writes "first" to
 * clicks; xUnit makes a new instance for each test case, so that list starts empty. Tests send
 * input through Click, Press, MoveTo and Release, then read clicks, the image or the log. The
 * tests of failing listeners put in a new event first, which leaves the constructor's listener
 * out.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.UI;

public class ButtonTests : UiFixture
{
    /// <summary>
    /// Middle of a 1280 × 720 window; the button around it covers 520 to 760 across and 330 to 390
    /// up.
    /// </summary>
    private static readonly Vector2 Centre = new(640, 360);
    private readonly Button button;
    private readonly List<string> clicks = new();

    public ButtonTests()
    {
        button = Ui.Button(canvas, "Começar", "Começar").At(UiAnchor.Center, Vector2.Zero, new(240, 60));
        button.onClick.AddListener(() => clicks.Add("first"));
        Step();
    }

    [Fact]
    public void Click_CallsListenersInOrder_AndReplacingTheEventDropsTheOldOnes()
    {
        button.onClick.AddListener(() => clicks.Add("second"));
        Click(Centre);
        Assert.Equal(new[] { "first", "second" }, clicks);

        clicks.Clear();
        // A new event object takes both earlier listeners away at once, while RemoveAllListeners
        // below empties the event that is in place.
        button.onClick = new ButtonClickedEvent();
        button.onClick.AddListener(() => clicks.Add("replacement"));
        Click(Centre);
        Assert.Equal(new[] { "replacement" }, clicks);

        clicks.Clear();
        button.onClick.RemoveAllListeners();
        Click(Centre);
        Assert.Empty(clicks);
    }

    /// <summary>
    /// x = 900 lies past the button's right edge at 760. The last case presses near one corner and
    /// releases near the opposite one, which still counts because both points are inside.
    /// </summary>
    [Theory]
    [InlineData(640, 360, 640, 360, true)]
    [InlineData(640, 360, 900, 360, false)]
    [InlineData(900, 360, 640, 360, false)]
    [InlineData(530, 340, 750, 380, true)]
    public void Click_CountsOnlyWhenPressedAndReleasedOnTheButton(float px, float py, float rx, float ry, bool clicked)
    {
        Press(new(px, py));
        MoveTo(new(rx, ry));
        Release(new(rx, ry));
        Assert.Equal(clicked ? 1 : 0, clicks.Count);
    }

    [Fact]
    public void Click_OnTheLabelThatTakesHits_StillReachesTheButton()
    {
        // The label now takes the hit itself, so the click has to pass up to the button above it
        // in the hierarchy.
        button.GetComponentInChildren<Text>().raycastTarget = true;
        Click(Centre);
        Assert.Single(clicks);
    }

    [Fact]
    public void NotInteractable_IgnoresClicks_AndShowsTheDisabledTint()
    {
        button.interactable = false;
        Click(Centre);
        Assert.Empty(clicks);
        Assert.Equal(button.colors.disabledColor, ((Image)button.targetGraphic).tint);

        button.interactable = true;
        Click(Centre);
        Assert.Single(clicks);
    }

    [Fact]
    public void PressedTint_MultipliesTheImageColourWithoutChangingIt()
    {
        var image = (Image)button.targetGraphic;
        image.color = Color.red;
        Press(Centre);
        Assert.Equal(button.colors.pressedColor, image.tint);
        Assert.Equal(Color.red * button.colors.pressedColor, image.drawnColor);
        Release(Centre);
        Assert.Equal(Color.red, image.color);
        // The pointer is still over the button after the release, so the tint goes to highlighted.
        Assert.Equal(button.colors.highlightedColor, image.tint);
    }

    [Fact]
    public void ListenerThatThrows_IsLogged_TheOthersRun_AndTheNextClickWorks()
    {
        var failures = 0;
        button.onClick = new ButtonClickedEvent();
        button.onClick.AddListener(() =>
        {
            // Throws on the first click only but counts both, so a final 2 shows the listener
            // stayed registered after its exception.
            if (++failures == 1) throw new InvalidOperationException("sem moto");
        });
        button.onClick.AddListener(() => clicks.Add("after"));

        Click(Centre);
        Assert.Contains(Log.Lines, l => l.Contains("Começar/Button.onClick") && l.Contains("InvalidOperationException: sem moto"));
        Assert.Equal(new[] { "after" }, clicks);

        Click(Centre);
        Assert.Equal(2, failures);
        Assert.Equal(new[] { "after", "after" }, clicks);
    }

    [Fact]
    public void ListenerOfAComponent_IsLoggedUnderThatComponent()
    {
        // A listener that is a component's own method is logged as object name/type.method; the
        // lambda in the test above is logged under the button's onClick.
        var handler = new GameObject("Menu").AddComponent<ThrowingMenu>();
        button.onClick = new ButtonClickedEvent();
        button.onClick.AddListener(handler.Comecar);
        Click(Centre);
        Assert.Contains(Log.Lines, l => l.Contains("Menu/ThrowingMenu.Comecar: NullReferenceException"));
    }

    [Fact]
    public void CopiedButton_KeepsItsListeners_PointingAtTheCopiedComponents()
    {
        var template = Ui.Button(canvas, "Entrada", "Sala 1").At(UiAnchor.BottomLeft, new(100, 100), new(100, 40));
        var counter = template.gameObject.AddComponent<ClickCounter>();
        template.onClick.AddListener(counter.Count);
        Step();

        var copy = Component.Instantiate(template.gameObject, canvas.transform).GetComponent<Button>();
        copy.GetComponent<RectTransform>().anchoredPosition = new Vector2(400, 100);
        Step();
        // The copy covers 400 to 500 across and 100 to 140 up, so this hits its middle and misses
        // the template, which ends at x = 200.
        Click(new(450, 120));

        Assert.Equal(0, counter.count);
        Assert.Equal(1, copy.GetComponent<ClickCounter>().count);
        Assert.Equal("Sala 1", copy.GetComponentInChildren<Text>().text);
    }

    private sealed class ThrowingMenu : Behaviour
    {
        public Text label = null; // left missing on purpose: the click handler throws
        public void Comecar() => label.text = "never";
    }

    private sealed class ClickCounter : Behaviour
    {
        public int count;
        public void Count() => count++;
    }
}
