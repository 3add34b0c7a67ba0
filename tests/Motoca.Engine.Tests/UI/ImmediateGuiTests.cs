/*
 * Checks the labels that components draw from OnGUI: what a pass records, where it ends up in the
 * draw list, and what happens when an area is left open. Each Step runs one pass, and its labels
 * are read from the event system's gui.lastPass or from the draw commands. FpsLike and OpenArea
 * are the components that draw; FpsLike counts its passes, so text and colour tell one pass from
 * the next.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.UI;

public class ImmediateGuiTests : UiFixture
{
    [Fact]
    public void LabelsOfEachPass_ReplaceTheLastPass_WithTheStyleAsItWasAtTheCall()
    {
        var counter = new GameObject("Fps").AddComponent<FpsLike>();
        Step();
        var first = EventSystem.For(runtime).gui.lastPass;
        Step();
        var second = EventSystem.For(runtime).gui.lastPass;

        // Read after the second Step, so the list kept from the first pass must not have been
        // refilled in place.
        Assert.Equal(new[] { "FPS: 1", "hint" }, first.Select(i => i.text));
        Assert.Equal(new[] { "FPS: 2", "hint" }, second.Select(i => i.text));
        Assert.Equal(new Rect(2, 2, 900, GUI.skin.label.CalcHeight("FPS: 2", 900)), second[0].rect);
        // Both passes use the same style object with a changed colour, so each label has to hold
        // the values from its own call.
        Assert.Equal(0.25f, first[1].textColor.a, 3);
        Assert.Equal(0.5f, second[1].textColor.a, 3);
        Assert.Equal(36, second[1].fontSize);
        Assert.True(second[1].wordWrap);
    }

    [Fact]
    public void DrawList_PutsLabelsAboveTheCanvases_AtTheirTopLeftPixelPlaces()
    {
        Ui.Panel(canvas, "fundo");
        new GameObject("Fps").AddComponent<FpsLike>();
        Step();
        var commands = Draw().Commands;

        var panelIndex = commands.ToList().FindIndex(c => c.source is Image);
        var fps = commands.Single(c => c.text == "FPS: 1");
        var hint = commands.Single(c => c.text == "hint");
        Assert.True(commands.ToList().IndexOf(fps) > panelIndex);
        // One line of 14 px text 1.2 × 14 tall, glyphs centred in it.
        Assert.Equal(2f, fps.position.X, 3);
        // The line is 16.8 tall and the glyphs 14, which leaves 1.4 above them.
        Assert.Equal(2f + 1.4f, fps.position.Y, 3);
        // Centred in the 550 × 100 area at the top middle of a 1280-wide window.
        Assert.Equal(365 + (550 - 4 * 0.55f * 36) / 2, hint.position.X, 3);
        // The line is 43.2 tall, so it starts at 28.4 and the glyphs 3.6 lower, at 32.
        Assert.Equal((100 - 1.2f * 36) / 2 + 0.1f * 36, hint.position.Y, 3);
        Assert.True(fps.hasClip);
        Assert.Equal(new Rect(2, 2, 900, 900), fps.clip);
    }

    [Fact]
    public void UnbalancedArea_IsReported_AndTheNextPassStartsClean()
    {
        var broken = new GameObject("broken").AddComponent<OpenArea>();
        Step();
        Assert.Contains(Log.Lines, l => l.Contains("area(s) begun and not ended"));
        // Switched off so that the next pass holds only the balanced component's labels.
        broken.enabled = false;
        new GameObject("Fps").AddComponent<FpsLike>();
        Step();
        // FpsLike is on its first pass here; "FPS: 2" serves only to measure one line, which is as
        // tall for either number.
        Assert.Equal(new Rect(2, 2, 900, GUI.skin.label.CalcHeight("FPS: 2", 900)), EventSystem.For(runtime).gui.lastPass[0].rect);
    }

    private sealed class FpsLike : Behaviour
    {
        private readonly GUIStyle style = new() { alignment = TextAnchor.MiddleCenter, fontSize = 36, wordWrap = true };
        private int passes;

        protected internal override void OnGUI()
        {
            passes++;
            GUILayout.BeginArea(new Rect(2, 2, 900, 900));
            GUILayout.Label("FPS: " + passes);
            GUILayout.EndArea();
            // Set after the first label and before the hint, so only the hint shows the new alpha:
            // 0.25 in pass one, 0.5 in pass two.
            style.normal.textColor = new Color(1, 1, 1, passes * 0.25f);
            GUI.Label(new Rect((Screen.width - 550) / 2, 0, 550, 100), "hint", style);
        }
    }

    private sealed class OpenArea : Behaviour
    {
        protected internal override void OnGUI() => GUILayout.BeginArea(new Rect(0, 0, 10, 10));
    }
}
