/*
 * Uses reflection to keep engine types out of the protocol, server and client namespaces, listing
 * each offending pair by name on failure.
 */
using System.Reflection;
using Motoca.Net.Server;

namespace Motoca.Net.Tests;

public class LayeringTests
{
    [Fact]
    public void Protocol_server_and_client_use_no_engine_type()
    {
        var engine = typeof(Motoca.Engine.GameRuntime).Assembly;
        // Namespaces are compared whole, so a new sub-namespace is checked only once it is added
        // here.
        var pure = new[] { "Motoca.Net.Protocol", "Motoca.Net.Protocol.Messages", "Motoca.Net.Server", "Motoca.Net.Client" };
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var offenders =
            from type in typeof(RoomServer).Assembly.GetTypes()
            where pure.Contains(type.Namespace)
            from used in UsedTypes(type, all)
            where used.Assembly == engine
            select $"{type.Name} uses {used.Name}";
        Assert.Empty(offenders.Distinct());
    }

    /// <summary>
    /// Yields the types a class touches directly, down to the locals in method bodies. Inherited
    /// members are left out by DeclaredOnly, and GetMethodBody returns null for abstract methods,
    /// which have no locals to list.
    /// </summary>
    private static IEnumerable<Type> UsedTypes(Type type, BindingFlags all)
    {
        if (type.BaseType != null) yield return type.BaseType;
        foreach (var f in type.GetFields(all)) yield return f.FieldType;
        foreach (var p in type.GetProperties(all)) yield return p.PropertyType;
        foreach (var m in type.GetMethods(all))
        {
            yield return m.ReturnType;
            foreach (var p in m.GetParameters()) yield return p.ParameterType;
            var body = m.GetMethodBody();
            if (body != null) foreach (var local in body.LocalVariables) yield return local.LocalType;
        }
    }
}
