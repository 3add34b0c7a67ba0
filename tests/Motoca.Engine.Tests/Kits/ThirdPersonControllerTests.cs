/*
 * Drives the third person controller through scripted keys in a WalkerScene and checks where the
 * body goes and what the Animator is told. A test holds or releases keys, lets simulated time
 * pass, and then reads the walker's position, its grounded and flying state and the animator
 * parameters. Most tests first run for a fraction of a second, so that the walker has settled on
 * the ground before the keys go down.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.Kits;

public class ThirdPersonControllerTests : IDisposable
{
    private readonly WalkerScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Standing_SettlesOnTheGround_AndSaysSo()
    {
        scene.Run(0.5f);
        Assert.True(scene.walker.isGrounded);
        Assert.True(scene.animator.GetBool("Grounded"));
        // The walker's origin is at its feet, so a height near zero means standing on the ground;
        // it starts at 0.05.
        Assert.InRange(scene.position.Y, -0.02f, 0.06f);
        Assert.Equal(0f, scene.animator.GetFloat("Speed"), 2);
    }

    [Theory]
    // Camera heading, key, then the world direction the walker should go.
    [InlineData(0f, KeyCode.W, 0f, 1f)]
    [InlineData(0f, KeyCode.D, 1f, 0f)]
    [InlineData(90f, KeyCode.W, 1f, 0f)]
    [InlineData(180f, KeyCode.A, 1f, 0f)]
    public void Walking_FollowsTheAxesAsTheCameraSeesThem_AndTurnsTheWalkerThatWay(float cameraYaw, KeyCode key, float x, float z)
    {
        // The camera also looks 20 degrees down, so its pitch must not slow the walk or bend its
        // direction. Looking south (180), the left key leads east, to +X.
        scene.view.rotation = Quat.Euler(20f, cameraYaw, 0f);
        scene.Run(0.3f);
        var start = scene.position;
        scene.keys.Hold(key);
        scene.Run(2f);

        var moved = scene.position - start;
        // Height is dropped before normalising, so settling on the ground does not count as a
        // change of direction.
        var flat = Vector3.Normalize(new Vector3(moved.X, 0f, moved.Z));
        Assert.True(Vector3.Dot(flat, new Vector3(x, 0f, z)) > 0.98f, $"went {moved}");
        Assert.True(Vector3.Dot(scene.walker.transform.forward, new Vector3(x, 0f, z)) > 0.98f, $"faces {scene.walker.transform.forward}");
        Assert.Equal(2.2f, scene.animator.GetFloat("Speed"), 1);
        // Forward is 0.5 at the walking speed of 2.2 and 1 at the running speed of 5.5, so it is
        // not simply proportional to speed.
        Assert.Equal(0.5f, scene.animator.GetFloat("Forward"), 2);
    }

    [Fact]
    public void HoldingRun_GoesAtRunningSpeed()
    {
        scene.Run(0.3f);
        scene.keys.Hold(KeyCode.LeftShift);
        scene.keys.Hold(KeyCode.W);
        scene.Run(2f);
        Assert.Equal(5.5f, scene.animator.GetFloat("Speed"), 1);
        Assert.Equal(1f, scene.animator.GetFloat("Forward"), 2);
    }

    [Fact]
    public void Jump_LeavesTheGround_AndLandsAgain()
    {
        scene.Run(0.5f);
        scene.Hold(KeyCode.Space, 0.1f);
        Assert.False(scene.walker.isGrounded);
        Assert.True(scene.animator.GetBool("Jump"));
        var top = 0f;
        Assert.True(scene.RunUntil(() =>
        {
            // The condition is checked repeatedly during the flight, so it also records the
            // highest point reached.
            top = MathF.Max(top, scene.position.Y);
            // Ground contact alone could still be reported while the body is rising, so landing
            // also requires that it no longer moves up.
            return scene.walker.isGrounded && scene.walker.GetComponent<Rigidbody>().velocity.Y <= 0.01f;
        }, 3f));
        Assert.InRange(top, 1.2f, 1.8f);
    }

    [Fact]
    public void HoldingJumpDoesNotBounce_OnlyAFreshPressJumps()
    {
        scene.Run(0.5f);
        scene.keys.Hold(KeyCode.Space);
        // 3 s is longer than a single jump lasts, so the walker has landed while the key is still
        // down.
        scene.Run(3f);
        Assert.True(scene.walker.isGrounded);
    }

    [Fact]
    public void HoldingFlyInTheAir_RisesSlowly_AndLettingGoFallsBack()
    {
        scene.Run(0.5f);
        // Hold releases the key again at the end, so the jump below starts without fly pressed.
        scene.Hold(KeyCode.F, 1f);
        Assert.True(scene.walker.isGrounded, "fly does nothing on the ground");

        // A short jump gets the walker off the ground; only then does holding F make it fly.
        scene.Hold(KeyCode.Space, 0.1f);
        scene.keys.Hold(KeyCode.F);
        scene.Run(1f);
        Assert.True(scene.walker.isFlying);
        Assert.True(scene.animator.GetBool("Fly"));
        Assert.Equal(1.5f, scene.walker.GetComponent<Rigidbody>().velocity.Y, 1);
        var high = scene.position.Y;
        scene.Run(1f);
        // At a steady 1.5 m/s one more second adds 1.5 m; the comparison rounds to whole metres.
        Assert.Equal(high + 1.5f, scene.position.Y, 0);

        scene.keys.Release(KeyCode.F);
        Assert.True(scene.RunUntil(() => scene.walker.isGrounded, 4f));
        Assert.False(scene.animator.GetBool("Fly"));
    }

    [Fact]
    public void AGameInputSource_ReplacesTheKeyboard()
    {
        // W stays held on the keyboard, yet Z hardly changes: the axes come only from the assigned
        // source, which pushes half way to the right.
        scene.walker.input = new FixedAxes(0.5f, 0f);
        scene.keys.Hold(KeyCode.W);
        scene.Run(2f);
        Assert.True(scene.position.X > 1.5f && MathF.Abs(scene.position.Z) < 0.1f, $"at {scene.position}");
        Assert.Equal(0.5f, scene.animator.GetFloat("H"), 3);
    }

    /// <summary>
    /// Gives constant axes and no buttons, so run, jump and fly stay off; an unknown axis name
    /// gives 0.
    /// </summary>
    private sealed class FixedAxes : IMovementInput
    {
        private readonly float h, v;

        public FixedAxes(float h, float v) => (this.h, this.v) = (h, v);

        public float GetAxis(string name) => name == "Horizontal" ? h : name == "Vertical" ? v : 0f;

        public bool GetButton(string name) => false;
    }
}
