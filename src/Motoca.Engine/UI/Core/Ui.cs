using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// Makes user-interface objects for scene builders. Each call creates a named object under the parent with a
/// rectangle and the widget's parts, and returns the main component; place it with <see cref="UiPlacement"/>
/// (<c>.At(...)</c>, <c>.Stretch(...)</c>). Sizes and font sizes are canvas units: a canvas made here is laid
/// out for 1280 × 720 and scales with the window.
/// </summary>
public static class Ui
{
    public static readonly Color ButtonColor = new(0.92f, 0.92f, 0.92f);
    public static readonly Color FieldColor = Color.white;
    public static readonly Color LabelColor = new(0.196f, 0.196f, 0.196f);
    public static readonly Color PanelColor = new(0f, 0f, 0f, 0.55f);

    /// <summary>The object's rectangle, added when it has none.</summary>
    public static RectTransform RectOf(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    /// <summary>A root canvas laid out for the reference size, scaling with the window (match 0.5 blends width and height).</summary>
    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0, float referenceWidth = 1280f, float referenceHeight = 720f, float match = 0.5f)
    {
        var go = new GameObject(name);
        RectOf(go);
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(referenceWidth, referenceHeight);
        scaler.matchWidthOrHeight = match;
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty object with a rectangle (a group to place other widgets in); 100 × 100 in the parent's centre.</summary>
    public static RectTransform Object(Component parent, string name)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent.transform, false);
        return RectOf(go);
    }

    /// <summary>A plain-colour image covering the whole parent.</summary>
    public static Image Panel(Component parent, string name, Color? color = null)
    {
        var image = Image(parent, name, null, color ?? PanelColor);
        return image.Stretch();
    }

    /// <summary>An image, 100 × 100 in the parent's centre; without a sprite it is a plain colour.</summary>
    public static Image Image(Component parent, string name, Sprite sprite = null, Color? color = null)
    {
        var image = Object(parent, name).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color ?? Color.white;
        return image;
    }

    /// <summary>A text label, 300 × 40 in the parent's centre.</summary>
    public static Text Text(Component parent, string name, string text, int fontSize = 24,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var rt = Object(parent, name);
        rt.sizeDelta = new Vector2(300f, 40f);
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.color = color ?? LabelColor;
        return label;
    }

    /// <summary>A button (its background image tinted by state) with a centred label child named "Text", 240 × 60.</summary>
    public static Button Button(Component parent, string name, string label, Action onClick = null, int fontSize = 24)
    {
        var background = Image(parent, name, null, ButtonColor);
        background.rectTransform.sizeDelta = new Vector2(240f, 60f);
        var button = background.gameObject.AddComponent<Button>();
        button.targetGraphic = background;
        Text(button, "Text", label, fontSize).Stretch(8f, 4f, 8f, 4f).raycastTarget = false;
        if (onClick is not null) button.onClick.AddListener(onClick);
        return button;
    }
}
