namespace Motoca.Online;

/// <summary>
/// Marks a method of a behaviour that other players may run by name through
/// <see cref="NetworkView.RPC"/>. Unmarked methods are never called from the network.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class NetworkCallAttribute : Attribute
{
}
