/*
 * Checks a text field's focus, typing, caret and end of edit. The constructor places one empty
 * field and collects its notifications in changes and ends. A click on FieldCentre gives the field
 * the focus, and without that typed characters are dropped; Type sends characters and Key sends
 * key presses. Enter, Escape or a press elsewhere ends the edit.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.UI;

public class InputFieldTests : UiFixture
{
    /// <summary>
    /// The field is 300 × 50 around this point, so it runs from x = 490 to 790.
    /// </summary>
    private static readonly Vector2 FieldCentre = new(640, 400);
    private readonly InputField field;
    private readonly List<string> changes = new();
    private readonly List<string> ends = new();

    public InputFieldTests()
    {
        field = Ui.InputField(canvas, "Apelido_TXT", "Apelido").At(UiAnchor.BottomLeft, FieldCentre, new(300, 50), UiAnchor.Center);
        field.onValueChanged.AddListener(changes.Add);
        field.onEndEdit.AddListener(ends.Add);
        Step();
    }

    [Fact]
    public void ClickThenType_PutsTheCharactersIn_AndBackspaceTakesThemOut()
    {
        Click(FieldCentre);
        Assert.True(field.isFocused);
        Type("Olá");
        // Backspace is tried both as a typed character and as a key; each takes out one character
        // and notifies once.
        Type("\b");
        Key(KeyCode.Backspace);

        Assert.Equal("O", field.text);
        Assert.Equal(new[] { "O", "Ol", "Olá", "Ol", "O" }, changes);
        Assert.Equal("O", field.textComponent.text);
        Assert.False(field.placeholder.enabled);
    }

    [Fact]
    public void TypingWithoutFocus_ChangesNothing()
    {
        Type("abc");
        Assert.Equal("", field.text);
        Assert.True(field.placeholder.enabled);
    }

    [Fact]
    public void CharacterLimit_RefusesTheRest_FromTypingAndFromCode()
    {
        field.characterLimit = 5;
        Click(FieldCentre);
        Type("Motoqueiro");
        Assert.Equal("Motoq", field.text);

        // Text set by code is cut to the first five characters, not refused as a whole.
        field.text = "Player 1234";
        Assert.Equal("Playe", field.text);
    }

    [Fact]
    public void Enter_EndsTheEdit_OnceWithTheText_AndLaterTypingIsIgnored()
    {
        Click(FieldCentre);
        Type("Sala 1");
        Type("\n");
        Type("x");

        Assert.False(field.isFocused);
        Assert.Equal(new[] { "Sala 1" }, ends);
        Assert.Equal("Sala 1", field.text);
    }

    [Fact]
    public void PressElsewhere_EndsTheEdit_BeforeAButtonThereIsClicked()
    {
        var seenAtClick = new List<string>();
        var confirm = Ui.Button(canvas, "Confirmar", "OK").At(UiAnchor.BottomLeft, new(640, 200), new(200, 60), UiAnchor.Center);
        // Records the field at the moment of the click: "Ana|1" means that the text was in place
        // and the end of the edit had already been notified.
        confirm.onClick.AddListener(() => seenAtClick.Add($"{field.text}|{ends.Count}"));
        Step();

        Click(FieldCentre);
        Type("Ana");
        Click(new(640, 200));

        Assert.Equal(new[] { "Ana|1" }, seenAtClick);
        Assert.False(field.isFocused);
    }

    [Fact]
    public void Escape_PutsBackTheTextFromBeforeTheEdit()
    {
        field.text = "Apelido";
        Click(FieldCentre);
        Type("XYZ");
        Key(KeyCode.Escape);
        Assert.Equal("Apelido", field.text);
        Assert.False(field.isFocused);
    }

    [Fact]
    public void Caret_MovesWithArrows_InsertsWhereItIs_AndIsDrawnThere()
    {
        Click(FieldCentre);
        Type("abc");
        // The caret goes from 3 to 2, X goes in between b and c, and the caret then stands after
        // it at 3.
        Key(KeyCode.LeftArrow);
        Type("X");
        Assert.Equal("abXc", field.text);
        Assert.Equal(3, field.caretPosition);

        var caret = Draw().Commands.Single(c => c.source == field);
        // The average of the vertices is the middle of the caret. Each character is 0.55 × 24 =
        // 13.2 wide, so it is expected at 500 + 39.6 = 539.6.
        var x = caret.vertices.Average(v => v.position.X);
        // The text starts 10 in from the field's left edge (640 - 150); the caret stands after "abX".
        Assert.Equal(490f + 10f + 3 * 0.55f * 24f, x, 2);
    }

    [Fact]
    public void PressOnTheText_PutsTheCaretUnderThePointer()
    {
        field.text = "abcdef";
        Click(FieldCentre);
        var secondCharacterEnd = 500f + 2 * 0.55f * 24f;
        // The second character ends at 526.4 and the third at 539.6, so a press at 528.4 is
        // nearest to position 2.
        Click(new(secondCharacterEnd + 2f, 400));
        Assert.Equal(2, field.caretPosition);
    }
}
