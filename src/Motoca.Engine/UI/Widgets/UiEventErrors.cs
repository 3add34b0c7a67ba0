namespace Motoca.Engine;

/// <summary>Logs a listener's exception under the component it belongs to, or else the widget that raised it.</summary>
internal static class UiEventErrors
{
    public static void Report(Delegate call, Component? owner, string what, Exception e)
    {
        if (call.Target is Component target && target.gameObject is not null) Lifecycle.Report(target, call.Method.Name, e);
        else if (owner is not null) Lifecycle.Report(owner, $"{what} ({call.Method.Name})", e);
        else Log.Exception($"{what} listener {call.Method.Name}", e);
    }
}
