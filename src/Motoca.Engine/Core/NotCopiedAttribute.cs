namespace Motoca.Engine;

/// <summary>Marks a public field of a component that a copy must not take over; it starts fresh instead.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute
{
}
