namespace Motoca.Engine;

/// <summary>The per-frame handlers the runtime calls, one struct each for <see cref="HandlerList.Run{TCall}"/>.</summary>
internal static class HandlerCalls
{
    public struct FixedUpdate : IHandlerCall
    {
        public static void Call(Behaviour b) => b.FixedUpdate();
    }

    public struct Update : IHandlerCall
    {
        public static void Call(Behaviour b) => b.Update();
    }

    public struct LateUpdate : IHandlerCall
    {
        public static void Call(Behaviour b) => b.LateUpdate();
    }

    public struct OnGUI : IHandlerCall
    {
        public static void Call(Behaviour b) => b.OnGUI();
    }
}
