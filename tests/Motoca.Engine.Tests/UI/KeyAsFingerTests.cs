/*
 * Checks that a key bound to a control clicks it as a finger would, and when it must not. Each
 * test adds KeyAsFinger to one or two buttons, runs a Step so that they are live, sends keys and
 * counts the clicks.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.UI;

public class KeyAsFingerTests : UiFixture
{
    [Fact]
    public void TheKey_PressesAndClicksTheButton_OnlyWhileItIsShown()
    {
        var clicks = 0;
        var button = Ui.Button(canvas, "Ok", "Ok", () => clicks++);
        button.gameObject.AddComponent<KeyAsFinger>().key = KeyCode.M;
        Step();
        Key(KeyCode.M);
        Assert.Equal(1, clicks);

        button.gameObject.SetActive(false);
        Key(KeyCode.M);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Both buttons share one key. Its press clicks the shown button, whose listener shows the
    /// hidden one while that press is still being handled; the newly shown button must not take it
    /// as its own.
    /// </summary>
    [Fact]
    public void AKeyThatWentDownAsTheControlAppeared_DoesNotPressIt()
    {
        var clicks = 0;
        var button = Ui.Button(canvas, "Sair", "Sair", () => clicks++);
        button.gameObject.AddComponent<KeyAsFinger>().key = KeyCode.M;
        button.gameObject.SetActive(false);
        var shower = Ui.Button(canvas, "Entrar", "Entrar", () => button.gameObject.SetActive(true)).At(UiAnchor.BottomLeft, new Vector2(100, 100), new Vector2(100, 50));
        shower.gameObject.AddComponent<KeyAsFinger>().key = KeyCode.M;
        Step();
        Key(KeyCode.M);
        Assert.True(button.gameObject.activeSelf);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void KeysTypedIntoATextField_PressNothing_NotEvenTheEnterThatEndsTheEdit()
    {
        var clicks = 0;
        var button = Ui.Button(canvas, "Comandos", "Comandos", () => clicks++).At(UiAnchor.BottomLeft, new Vector2(100, 100), new Vector2(100, 50));
        button.gameObject.AddComponent<KeyAsFinger>().key = KeyCode.Return;
        var jump = Ui.Button(canvas, "Pular", "Pular", () => clicks++).At(UiAnchor.BottomLeft, new Vector2(300, 100), new Vector2(100, 50));
        jump.gameObject.AddComponent<KeyAsFinger>().key = KeyCode.Space;
        var field = Ui.InputField(canvas, "Chat").At(UiAnchor.Center, Vector2.Zero, new Vector2(300, 50));
        Step();
        Click(new Vector2(640, 360));
        Assert.True(field.isFocused);
        // With the field focused, Space belongs to the text although a button is bound to it.
        // Return then ends the edit, and the button bound to Return must stay unclicked even
        // though the focus is gone by then.
        Key(KeyCode.Space);
        Key(KeyCode.Return);
        Assert.False(field.isFocused);
        Assert.Equal(0, clicks);
        // The same key clicks now that no field has the focus, which shows that the zero above
        // came from the focus and not from a dead binding.
        Key(KeyCode.Space);
        Assert.Equal(1, clicks);
    }
}
