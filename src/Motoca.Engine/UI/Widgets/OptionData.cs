namespace Motoca.Engine;

/// <summary>One choice of a <see cref="Dropdown"/>: its text and an optional picture.</summary>
public sealed class OptionData
{
    public string? text;
    public Sprite? image;

    public OptionData() { }

    public OptionData(string? text) => this.text = text;

    public OptionData(string? text, Sprite? image)
    {
        this.text = text;
        this.image = image;
    }
}
