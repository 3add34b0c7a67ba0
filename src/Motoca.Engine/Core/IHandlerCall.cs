namespace Motoca.Engine;

/// <summary>One per-frame handler, as a type the handler loop is compiled for, so the call is a plain virtual call.</summary>
internal interface IHandlerCall
{
    static abstract void Call(Behaviour b);
}
