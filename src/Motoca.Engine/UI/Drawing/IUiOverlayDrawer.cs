namespace Motoca.Engine;

/// <summary>A widget that draws over its children (a text field's caret).</summary>
internal interface IUiOverlayDrawer
{
    void DrawOverlay(UiDrawContext context, in UiFrame frame);
}
