namespace Motoca.Engine;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole picture stretched over the rectangle.</summary>
    Simple,

    /// <summary>Only the share <see cref="Image.fillAmount"/> is shown, as the fill method cuts it.</summary>
    Filled,
}
