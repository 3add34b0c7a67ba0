namespace Motoca.Engine;

/// <summary>The styles immediate-mode calls use when given none.</summary>
public sealed class GUISkin
{
    public GUIStyle label = new()
    {
        wordWrap = true,
        richText = true,
        normal = new GUIStyleState { textColor = new Color(0.9f, 0.9f, 0.9f) },
    };

    public GUIStyle box = new()
    {
        alignment = TextAnchor.UpperCenter,
        richText = true,
        normal = new GUIStyleState { textColor = new Color(0.9f, 0.9f, 0.9f) },
    };

    /// <summary>The fill drawn behind a box.</summary>
    public Color boxBackground = new(0.1f, 0.1f, 0.1f, 0.6f);
}
