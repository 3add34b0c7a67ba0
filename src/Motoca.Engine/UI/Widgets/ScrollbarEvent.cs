namespace Motoca.Engine;

/// <summary>The value-changed event of a <see cref="Scrollbar"/>.</summary>
public sealed class ScrollbarEvent : UiEvent<float>
{
}
