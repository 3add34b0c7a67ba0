/*
 * Reflects over a behaviour type to learn which handlers it overrides, so later lookups cost only
 * a dictionary read. For returns the cached set, and Build fills it on first request.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Motoca.Engine;

/// <summary>Which lifecycle methods a behaviour type overrides, found once per type.</summary>
internal sealed class HandlerSet
{
    private static readonly ConcurrentDictionary<Type, HandlerSet> Cache = new();

    /// <summary>
    /// One set is shared by all callers asking for the same type, so flags must not change after
    /// Build.
    /// </summary>
    public bool Awake, OnEnable, Start, OnDisable, OnDestroy;
    /// <summary>
    /// Indexed by Handler's numeric values; a new Handler member needs a longer array and its own
    /// line in Build.
    /// </summary>
    public readonly bool[] PerFrame = new bool[4];
    public bool TriggerEnter, TriggerStay, TriggerExit, CollisionEnter, CollisionExit, AnimatorIK;

    /// <summary>
    /// Racing threads may each run Build, but all receive the one stored set.
    /// </summary>
    public static HandlerSet For(Type type) => Cache.GetOrAdd(type, Build);

    private static HandlerSet Build(Type type)
    {
        bool Has(string name)
        {
            // Climbs the base types, so an override inherited from an intermediate class counts
            // too.
            for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
            {
                var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly);
                // A method that merely hides the name with new, or has another signature, is its
                // own base definition and is rejected.
                if (m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
            }
            return false;
        }

        var set = new HandlerSet
        {
            Awake = Has("Awake"),
            OnEnable = Has("OnEnable"),
            Start = Has("Start"),
            OnDisable = Has("OnDisable"),
            OnDestroy = Has("OnDestroy"),
            TriggerEnter = Has("OnTriggerEnter"),
            TriggerStay = Has("OnTriggerStay"),
            TriggerExit = Has("OnTriggerExit"),
            CollisionEnter = Has("OnCollisionEnter"),
            CollisionExit = Has("OnCollisionExit"),
            AnimatorIK = Has("OnAnimatorIK"),
        };
        set.PerFrame[(int)Handler.FixedUpdate] = Has("FixedUpdate");
        set.PerFrame[(int)Handler.Update] = Has("Update");
        set.PerFrame[(int)Handler.LateUpdate] = Has("LateUpdate");
        set.PerFrame[(int)Handler.OnGUI] = Has("OnGUI");
        return set;
    }
}
