/*
 * Builds a drop-down's open list as a separate canvas and returns its root object, which the
 * Dropdown keeps and destroys to close the list. Scaling is copied first, because placing the list
 * converts screen pixels to canvas units with the new canvas's scale factor; the rows then take
 * their width from the placed list. Clicks lead back to the owner: a row calls Choose with its
 * index and the blocker calls Hide. Options and colours are read once, so later changes show only
 * when the list is built again.
 */
using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// Builds the open list of a drop-down: a canvas of its own above all others (scaled like the drop-down's),
/// a see-through blocker over the whole window, and one row per option right under the drop-down.
/// </summary>
internal static class DropdownPopup
{
    public const int SortingOrder = 30000;

    public static GameObject Build(Dropdown dropdown)
    {
        var canvas = Ui.Canvas("Dropdown List", SortingOrder);
        CopyScaler(dropdown, canvas);
        var blocker = Ui.Panel(canvas, "Blocker", Color.clear);
        blocker.gameObject.AddComponent<DropdownBlocker>().dropdown = dropdown;
        var list = Ui.Image(canvas, "List", null, dropdown.listColor);
        Place(list.rectTransform, dropdown, canvas.scaleFactor);
        var width = list.rectTransform.sizeDelta.X;
        for (var i = 0; i < dropdown.options.Count; i++) AddRow(list, dropdown, i, width);
        return canvas.gameObject;
    }

    private static void CopyScaler(Dropdown dropdown, Canvas popup)
    {
        var source = dropdown.GetComponentInParent<Canvas>()?.rootCanvas?.GetComponent<CanvasScaler>();
        if (popup.GetComponent<CanvasScaler>() is not { } scaler) return;
        // With no scaler to copy, one canvas unit is set to one pixel.
        if (source is null)
        {
            scaler.uiScaleMode = CanvasScaleMode.ConstantPixelSize;
            scaler.scaleFactor = 1f;
            return;
        }
        scaler.uiScaleMode = source.uiScaleMode;
        scaler.scaleFactor = source.scaleFactor;
        scaler.referenceResolution = source.referenceResolution;
        scaler.matchWidthOrHeight = source.matchWidthOrHeight;
    }

    private static void Place(RectTransform list, Dropdown dropdown, float scale)
    {
        var owner = dropdown.rectTransform.GetScreenRect();
        var height = dropdown.itemHeight * dropdown.options.Count;
        // Opens below when there is room, and also when there is room on neither side. At scale 2,
        // five rows of 40 need 400 pixels: an owner from y 300 to 360 on a 1080-high screen lacks
        // room below but reaches only 760 above, so the list opens upwards.
        var below = owner.yMin - height * scale >= 0f || owner.yMax + height * scale > Screen.height;
        list.anchorMin = list.anchorMax = Vector2.Zero;
        // The pivot is the corner touching the owner, top left below it and bottom left above it,
        // so the list grows away from the drop-down.
        list.pivot = below ? new Vector2(0f, 1f) : Vector2.Zero;
        list.anchoredPosition = new Vector2(owner.xMin, below ? owner.yMin : owner.yMax) / scale;
        // Only the owner's width is divided by the scale; the height is already in canvas units.
        list.sizeDelta = new Vector2(owner.width / scale, height);
    }

    private static void AddRow(Image list, Dropdown dropdown, int index, float width)
    {
        var option = dropdown.options[index];
        var color = index == dropdown.value ? dropdown.selectedItemColor : dropdown.itemColor;
        // Rows step down from the list's top edge: with height 40, index 2 sits at -80.
        var row = Ui.Image(list, $"Item {index}: {option?.text}", null, color)
            .At(UiAnchor.TopLeft, new Vector2(0f, -index * dropdown.itemHeight), new Vector2(width, dropdown.itemHeight));
        var item = row.gameObject.AddComponent<DropdownItem>();
        item.dropdown = dropdown;
        item.index = index;
        item.targetGraphic = row;
        // Uses the drop-down's own row size if positive, then the caption's size, then 20.
        var size = dropdown.itemFontSize > 0 ? dropdown.itemFontSize : dropdown.captionText ? dropdown.captionText.fontSize : 20;
        Ui.Text(row, "Item Label", option?.text ?? "", size, TextAnchor.MiddleLeft, dropdown.itemTextColor).Stretch(10f, 0f, 10f, 0f);
    }
}
