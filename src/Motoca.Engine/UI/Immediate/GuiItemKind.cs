namespace Motoca.Engine;

/// <summary>What an immediate-mode call drew.</summary>
public enum GuiItemKind
{
    Label,
    Box,
}
