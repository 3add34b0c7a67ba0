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

    /// <summary>
    /// A world-space canvas under a scene object (a name label above a rider): placed at the local position, its
    /// size in canvas units, each unit <paramref name="metresPerUnit"/> world units; it faces the camera.
    /// </summary>
    public static Canvas WorldCanvas(Component parent, string name, Vector3 localPosition, Vector2 size, float metresPerUnit = 0.01f)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = localPosition;
        go.transform.localScale = new Vector3(metresPerUnit, metresPerUnit, metresPerUnit);
        RectOf(go).sizeDelta = size;
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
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
    public static Image Image(Component parent, string name, Sprite? sprite = null, Color? color = null)
    {
        var image = Object(parent, name).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color ?? Color.white;
        return image;
    }

    /// <summary>A text label, 300 × 40 in the parent's centre. It lets pointer presses through to what is below it.</summary>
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
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A button (its background image tinted by state) with a centred label child named "Text", 240 × 60.</summary>
    public static Button Button(Component parent, string name, string label, Action? onClick = null, int fontSize = 24)
    {
        var background = Image(parent, name, null, ButtonColor);
        background.rectTransform.sizeDelta = new Vector2(240f, 60f);
        var button = background.gameObject.AddComponent<Button>();
        button.targetGraphic = background;
        Text(button, "Text", label, fontSize).Stretch(8f, 4f, 8f, 4f);
        if (onClick is not null) button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// A one-line text field, 300 × 50: a white background, a "Text" child that shows what is typed and a grey
    /// "Placeholder" child shown while it is empty.
    /// </summary>
    public static InputField InputField(Component parent, string name, string placeholder = "", int fontSize = 24, int characterLimit = 0)
    {
        var background = Image(parent, name, null, FieldColor);
        background.rectTransform.sizeDelta = new Vector2(300f, 50f);
        var field = background.gameObject.AddComponent<InputField>();
        field.targetGraphic = background;
        field.characterLimit = characterLimit;
        var hint = Text(field, "Placeholder", placeholder, fontSize, TextAnchor.MiddleLeft, new Color(0.2f, 0.2f, 0.2f, 0.5f)).Stretch(10f, 6f, 10f, 6f);
        var shown = Text(field, "Text", "", fontSize, TextAnchor.MiddleLeft).Stretch(10f, 6f, 10f, 6f);
        shown.supportRichText = false;
        shown.horizontalOverflow = HorizontalWrapMode.Overflow;
        field.placeholder = hint;
        field.textComponent = shown;
        field.text = "";
        return field;
    }

    /// <summary>A drop-down, 300 × 50, with the options given and a "Label" child showing the chosen one.</summary>
    public static Dropdown Dropdown(Component parent, string name, IEnumerable<string> options, int fontSize = 24)
    {
        var background = Image(parent, name, null, FieldColor);
        background.rectTransform.sizeDelta = new Vector2(300f, 50f);
        var dropdown = background.gameObject.AddComponent<Dropdown>();
        dropdown.targetGraphic = background;
        var caption = Text(dropdown, "Label", "", fontSize, TextAnchor.MiddleLeft).Stretch(10f, 6f, 36f, 6f);
        Text(dropdown, "Arrow", "v", fontSize, TextAnchor.MiddleCenter).At(UiAnchor.Right, new Vector2(-4f, 0f), new Vector2(28f, 40f));
        dropdown.captionText = caption;
        dropdown.itemHeight = 50f;
        dropdown.AddOptions((options ?? Array.Empty<string>()).ToList());
        return dropdown;
    }

    /// <summary>
    /// A vertical scroll view, 400 × 300: a "Viewport" that clips, a "Content" list inside it whose rows stack from
    /// the top and which grows with them, and a "Scrollbar Vertical" on the right (value 0 = bottom end).
    /// Add rows as children of <see cref="ScrollRect.content"/>.
    /// </summary>
    public static ScrollRect ScrollView(Component parent, string name, float rowSpacing = 4f, float scrollbarWidth = 20f)
    {
        var background = Image(parent, name, null, new Color(1f, 1f, 1f, 0.4f));
        background.rectTransform.sizeDelta = new Vector2(400f, 300f);
        var scroll = background.gameObject.AddComponent<ScrollRect>();
        var viewport = Image(scroll, "Viewport", null, Color.clear).Stretch(0f, 0f, scrollbarWidth, 0f);
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = Object(viewport, "Content");
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = Vector2.One;
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = Vector2.Zero;
        content.gameObject.AddComponent<VerticalLayoutGroup>().spacing = rowSpacing;
        content.gameObject.AddComponent<ContentSizeFitter>();
        var bar = Scrollbar(scroll, "Scrollbar Vertical").Anchors(new Vector2(1f, 0f), Vector2.One).Pivot(Vector2.One);
        bar.rectTransform.sizeDelta = new Vector2(scrollbarWidth, 0f);
        bar.rectTransform.anchoredPosition = Vector2.Zero;
        scroll.viewport = viewport.rectTransform;
        scroll.content = content;
        scroll.verticalScrollbar = bar;
        return scroll;
    }

    /// <summary>A vertical scroll bar, 20 × 200, with a "Handle" child (value 0 = bottom end).</summary>
    public static Scrollbar Scrollbar(Component parent, string name)
    {
        var track = Image(parent, name, null, new Color(0f, 0f, 0f, 0.25f));
        track.rectTransform.sizeDelta = new Vector2(20f, 200f);
        var bar = track.gameObject.AddComponent<Scrollbar>();
        var handleImage = Image(bar, "Handle", null, new Color(1f, 1f, 1f, 0.85f));
        var handle = handleImage.rectTransform;
        handle.sizeDelta = Vector2.Zero;
        bar.handleRect = handle;
        bar.targetGraphic = handleImage;
        bar.size = 1f;
        return bar;
    }
}
