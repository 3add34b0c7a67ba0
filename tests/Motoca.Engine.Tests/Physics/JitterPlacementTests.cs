using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Motoca.Engine.Tests.Physics;

/// <summary>
/// Moving a body with one pose write instead of Jitter2's two setters must leave the world exactly as the setters
/// would: the same body data, the same broad-phase boxes, and the same simulation after it, contacts included.
/// Two identical worlds are run side by side, one moved each way, and compared bit for bit.
/// </summary>
public class JitterPlacementTests
{
    private sealed class Pile : IDisposable
    {
        public readonly World world = new() { SubstepCount = 2 };
        public readonly List<RigidBody> boxes = new();

        public Pile(MotionType moved)
        {
            var ground = world.CreateRigidBody();
            ground.AddShape(new BoxShape(40f, 1f, 40f));
            ground.Position = new JVector(0f, -0.5f, 0f);
            ground.MotionType = MotionType.Static;
            for (var i = 0; i < 6; i++)
            {
                var box = world.CreateRigidBody();
                box.AddShape(new BoxShape(0.8f, 0.5f, 1.6f));
                box.AddShape(new SphereShape(0.3f));
                box.Position = new JVector(i % 3 * 0.9f, 0.3f + i / 3 * 0.6f, i * 0.2f);
                if (i == 0) box.MotionType = moved;
                boxes.Add(box);
            }
        }

        public void Dispose() => world.Dispose();
    }

    [Theory]
    [InlineData(MotionType.Dynamic, "orientation, then position")]
    [InlineData(MotionType.Dynamic, "position, then orientation")]
    [InlineData(MotionType.Kinematic, "orientation, then position")]
    [InlineData(MotionType.Kinematic, "position, then orientation")]
    public void PlacingABodyInAPile_MatchesTheTwoSetters_StepAfterStep(MotionType moved, string order)
    {
        using var bySetters = new Pile(moved);
        using var placed = new Pile(moved);

        for (var step = 0; step < 120; step++)
        {
            // Moved into and across the others, turning, the way a bike is held upright and a rider carried.
            var centre = new Vector3(MathF.Sin(step * 0.05f) * 1.5f, 0.4f + step * 0.002f, 0.3f);
            var turn = Quaternion.Normalize(Quaternion.CreateFromYawPitchRoll(step * 0.03f, 0.01f * step, 0.2f));
            var a = bySetters.boxes[0];
            if (order.StartsWith("orientation"))
            {
                a.Orientation = turn.ToJ();
                a.Position = centre.ToJ();
            }
            else
            {
                a.Position = centre.ToJ();
                a.Orientation = turn.ToJ();
            }
            placed.boxes[0].Place(centre, turn);

            AssertSame(bySetters, placed, $"step {step}, after the move");
            bySetters.world.Step(0.02f, false);
            placed.world.Step(0.02f, false);
            AssertSame(bySetters, placed, $"step {step}, after the step");
        }
    }

    private static void AssertSame(Pile expected, Pile actual, string when)
    {
        for (var i = 0; i < expected.boxes.Count; i++)
        {
            ref var e = ref expected.boxes[i].Data;
            ref var a = ref actual.boxes[i].Data;
            var what = $"box {i}, {when}";
            Assert.True(e.Position.Equals(a.Position), what + ": position");
            Assert.True(e.Orientation.Equals(a.Orientation), what + ": orientation");
            Assert.True(e.Velocity.Equals(a.Velocity) && e.AngularVelocity.Equals(a.AngularVelocity), what + ": velocity");
            Assert.True(e.InverseInertiaWorld.Equals(a.InverseInertiaWorld), what + ": world inertia");
            Assert.Equal(expected.boxes[i].IsActive, actual.boxes[i].IsActive);
            Assert.Equal(expected.boxes[i].Contacts.Count, actual.boxes[i].Contacts.Count);
            for (var s = 0; s < expected.boxes[i].Shapes.Count; s++)
                Assert.True(expected.boxes[i].Shapes[s].WorldBoundingBox.Equals(actual.boxes[i].Shapes[s].WorldBoundingBox),
                    what + $": shape {s}'s box");
        }
    }
}
