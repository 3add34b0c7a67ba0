using System.Numerics;

namespace Motoca.Engine;

/// <summary>The impulses one wheel gives its body (and the ground's body, the other way) in one physics step.</summary>
internal readonly struct WheelPush
{
    public WheelPush(DynamicBody body, Vector3 suspension, Vector3 contact, Vector3 tyre, Vector3 tyrePoint, DynamicBody? ground)
    {
        this.body = body;
        this.suspension = suspension;
        this.contact = contact;
        this.tyre = tyre;
        this.tyrePoint = tyrePoint;
        this.ground = ground;
    }

    // Empty in a default push (a wheel off the ground).
    public readonly DynamicBody? body, ground;
    public readonly Vector3 suspension, contact, tyre, tyrePoint;

    /// <summary>Spreads the impulses over the coming step's sub-steps, as gravity is.</summary>
    public void Apply()
    {
        if (body is null) return;
        body.Spread(suspension, contact);
        body.Spread(tyre, tyrePoint);
        ground?.Spread(-(suspension + tyre), contact);
        body.Nudge();
    }
}
