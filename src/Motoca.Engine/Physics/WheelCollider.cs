namespace Motoca.Engine;

internal sealed class WheelCollider : Collider
{
    internal override bool HasShape => false;
    internal override ShapeSpec Describe(System.Numerics.Vector3 lossyScale) => ShapeSpec.Sphere(0.5f);
    internal void Simulate(float dt) { }
}
