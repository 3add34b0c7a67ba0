namespace Motoca.Engine;

/// <summary>
/// Marks a non-public field of a component whose value <see cref="GameObject.Instantiate(GameObject)"/> copies.
/// Public fields are always copied; other private state starts fresh in the copy, as a new component would.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KeepOnCopyAttribute : Attribute
{
}
