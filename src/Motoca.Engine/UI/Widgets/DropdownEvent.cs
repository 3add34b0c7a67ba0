namespace Motoca.Engine;

/// <summary>The value-changed event of a <see cref="Dropdown"/>; passes the new option index.</summary>
public sealed class DropdownEvent : UiEvent<int>
{
}
