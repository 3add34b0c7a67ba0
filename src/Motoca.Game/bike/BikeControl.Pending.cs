namespace Motoca.Game;

public partial class BikeControl
{
    // The set-up, physics step and per-frame behaviour come with the wheel colliders.
    private void SetUp() { }

    private void PhysicsStep(float dt) { }

    private void FrameUpdate(float dt) { }
}
