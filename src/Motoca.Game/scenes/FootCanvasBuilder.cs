using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The on-foot canvas: the stick at the bottom left ("Horizontal", "Vertical"; double-tap and hold to run,
/// "Run"), and round buttons at the bottom right for "Jump", "Fly", "Submit" and getting on the bike. Every
/// button has a readable round sprite made in code with the click mask, and a key that presses it as a finger would.
/// </summary>
public static class FootCanvasBuilder
{
    public const string RunButton = "Run";
    public static readonly Color ButtonColor = new(0.1f, 0.12f, 0.16f, 0.72f);
    public static readonly Color PressedColor = new(0.95f, 0.62f, 0.1f, 0.9f);

    private static Sprite roundSprite;

    /// <summary>A round sprite shared by the buttons (made once; the pixels never change).</summary>
    public static Sprite RoundSprite => roundSprite ??= ShapeSprites.Button(128, "botao-redondo");

    public static GameObject Build()
    {
        var canvas = Ui.Canvas("CanvasPlayer", sortingOrder: 5);
        Stick(canvas);
        VirtualKey(canvas, "Jump", "Pular", KeyCode.Space, new Vector2(-50f, 50f), 140f);
        VirtualKey(canvas, "Fly", "Voar", KeyCode.F, new Vector2(-210f, 40f), 110f);
        VirtualKey(canvas, "Submit", "Comandos", KeyCode.Return, new Vector2(-60f, 210f), 90f, 15);
        return canvas.gameObject;
    }

    /// <summary>The enter-bike button; the bike's own volume shows it only while the rider stands beside the bike.</summary>
    public static Button EnterBikeButton(GameObject canvas, Action onClick)
    {
        var image = RoundImage(canvas.GetComponent<Canvas>(), "EntrarMoto", "Subir na moto (M)", new Vector2(-230f, 190f), 130f, 16);
        image.color = new Color(0.12f, 0.55f, 0.22f, 0.85f);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(onClick);
        image.gameObject.AddComponent<KeyAsFinger>().key = KeyCode.M;
        return button;
    }

    private static void Stick(Canvas canvas)
    {
        // The base's pivot is its bottom-right corner: the stick maps its rectangle onto -1..1 from there.
        var back = Ui.Image(canvas, "Analogico", ShapeSprites.Button(256, "analogico"), new Color(0.25f, 0.28f, 0.33f, 0.5f))
            .At(UiAnchor.BottomLeft, new Vector2(270f, 40f), new Vector2(230f, 230f), UiAnchor.BottomRight);
        var knob = Ui.Image(back, "Manete", ShapeSprites.Button(128, "manete"), new Color(0.9f, 0.92f, 0.95f, 0.9f))
            .At(UiAnchor.Center, Vector2.Zero, new Vector2(96f, 96f));
        knob.raycastTarget = false;
        var stick = back.gameObject.AddComponent<VirtualAnalog>();
        stick.inputXAxis = "Horizontal";
        stick.inputYAxis = "Vertical";
        stick.buttonName = RunButton;
        stick.pressColor = PressedColor;
    }

    private static VirtualButton VirtualKey(Canvas canvas, string inputName, string caption, KeyCode key, Vector2 fromCorner,
        float size, int fontSize = 20)
    {
        var image = RoundImage(canvas, inputName, caption, fromCorner, size, fontSize);
        var button = image.gameObject.AddComponent<VirtualButton>();
        button.inputName = inputName;
        button.pressColor = PressedColor;
        image.gameObject.AddComponent<KeyAsFinger>().key = key;
        return button;
    }

    private static Image RoundImage(Canvas canvas, string name, string caption, Vector2 fromCorner, float size, int fontSize)
    {
        var image = Ui.Image(canvas, name, RoundSprite, ButtonColor).At(UiAnchor.BottomRight, fromCorner, new Vector2(size, size));
        image.gameObject.AddComponent<AlphaButtonClickMask>();
        var label = Ui.Text(image, "Texto", caption, fontSize, TextAnchor.MiddleCenter, Color.white).Stretch(8f, 8f, 8f, 8f);
        label.fontStyle = FontStyle.Bold;
        label.raycastTarget = false;
        return image;
    }
}
