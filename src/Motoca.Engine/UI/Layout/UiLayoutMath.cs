/*
 * Works out the size an object's content wants by asking its enabled components in a fixed order,
 * with the current rectangle as the fallback.
 */
namespace Motoca.Engine;

/// <summary>The size an object's content wants: a list's rows, a text's lines, or else its current size.</summary>
internal static class UiLayoutMath
{
    public static float PreferredHeight(GameObject go, float width)
    {
        var group = go.GetComponent<VerticalLayoutGroup>();
        // The group wins over a text, and can call back into this method for each of its rows.
        if (group is not null && group.isActiveAndEnabled) return group.GetPreferredHeight(width);
        var text = go.GetComponent<Text>();
        if (text is not null && text.isActiveAndEnabled) return text.GetPreferredHeight(width);
        return Ui.RectOf(go).rect.height;
    }

    public static float PreferredWidth(GameObject go)
    {
        var text = go.GetComponent<Text>();
        if (text is not null && text.isActiveAndEnabled) return text.preferredWidth;
        var image = go.GetComponent<Image>();
        // Without a sprite the image's preferred width is 0, so the current width is used instead.
        if (image is not null && image.isActiveAndEnabled && image.sprite is not null) return image.preferredWidth;
        return Ui.RectOf(go).rect.width;
    }
}
