namespace Motoca.Engine;

/// <summary>An event of an <see cref="InputField"/> that passes its text.</summary>
public sealed class InputFieldEvent : UiEvent<string>
{
}
