/*
 * Runs a named call for both NetworkView.RPC, on the sender's copy, and NetworkObjects.Call, for
 * received ones. Invoke takes the marked methods from the cache, then Fits picks those whose
 * parameters accept the arguments.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Motoca.Engine;
using Motoca.Net;

namespace Motoca.Online;

/// <summary>Finds and runs the methods marked <see cref="NetworkCallAttribute"/>; each type is searched once.</summary>
internal static class RemoteCalls
{
    /// <summary>
    /// Keyed by type and name together; an empty result is kept too, so unknown names are not
    /// searched again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    /// <summary>Runs the named call on every behaviour of the view's object that has a matching method.</summary>
    public static void Invoke(NetworkView view, string method, object?[] args)
    {
        var ran = false;
        foreach (var behaviour in view.gameObject.GetComponents<Behaviour>())
        {
            foreach (var m in MethodsOf(behaviour.GetType(), method))
            {
                if (!Fits(m, args)) continue;
                // Set before the call, so a method that throws is not also reported as missing.
                ran = true;
                try { m.Invoke(behaviour, args); }
                catch (TargetInvocationException e)
                {
                    Log.Exception($"{view.name}/{behaviour.GetType().Name}.{method}", e.InnerException ?? e);
                }
            }
        }
        if (!ran)
            Log.Error($"{view.name}/{nameof(NetworkView)}: no behaviour has a [NetworkCall] method \"{method}\" taking ({string.Join(", ", args.Select(a => a?.GetType().Name ?? "null"))}).");
    }

    /// <summary>
    /// Reflection leaves out private methods declared on a base class, so a call inherited by
    /// subclasses must be at least protected.
    /// </summary>
    private static MethodInfo[] MethodsOf(Type type, string name) =>
        Cache.GetOrAdd((type, name), key => key.Item1
            .GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(m => m.Name == key.Item2 && m.IsDefined(typeof(NetworkCallAttribute), true))
            .ToArray());

    private static bool Fits(MethodInfo m, object?[] args)
    {
        var ps = m.GetParameters();
        if (ps.Length != args.Length) return false;
        for (var i = 0; i < ps.Length; i++)
        {
            var t = ps[i].ParameterType;
            // Null fits reference types only, so even int? refuses it. Numbers are not widened: an
            // int does not fit a long or float parameter.
            if (args[i] == null ? t.IsValueType : !t.IsInstanceOfType(args[i])) return false;
        }
        return true;
    }
}
