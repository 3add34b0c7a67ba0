using System.Globalization;
using Motoca.Engine;

namespace Motoca.Game;

public partial class BikeControl
{
    /// <summary>
    /// Once per frame: speed label, exit button, brake light, manual gear keys, handlebar, lean, wheelie and the
    /// roll correction that keeps the body upright (leaning is only visual).
    /// </summary>
    private float speedOnLabel = float.NaN;

    internal void FrameUpdate(float dt)
    {
        // "####" shows the speed rounded to a whole number: make the text again only when that number changes.
        var shownSpeed = MathF.Round(speed, MidpointRounding.AwayFromZero);
        if (shownSpeed != speedOnLabel || Velocidade.text is null)
        {
            // "####" shows nothing for zero; rolling backwards off a wall shows "-3" and the like.
            Velocidade.text = MathF.Abs(shownSpeed) >= 1f && shownSpeed < 100_000f ? NumberText.Of((int)shownSpeed) : speed.ToString("####", CultureInfo.InvariantCulture);
            speedOnLabel = shownSpeed;
        }
        // The exit button is the scene's one; a parked bike that nobody rides must not show it over the ridden one.
        if (activeControl) Sair.SetActive(speed <= 2f);
        Luz.Freio.SetActive(accel < 0f || speed < 1f);
        if (activeControl && !bikeSetting.automaticGear) ReadGearKeys();
        var s = bikeSetting;
        steer2 = GameMath.LerpAngle(steer2, -steer * s.maxSteerAngle, dt * 10f);
        leanAngle = GameMath.LerpAngle(leanAngle, steer2 * s.maxTurn * GameMath.Clamp01(speed / 100f), dt * 5f);
        if (s.bikeSteer != null)
            s.bikeSteer.localRotation = steerBaseRotation * Quat.Euler(0f, wheelStates[FrontWheel].wheelCollider.steerAngle, 0f);
        if (crash)
        {
            s.MainBody.localRotation = System.Numerics.Quaternion.Identity;
            wheelieAngle = 0f;
            return;
        }
        var worldRoll = transform.eulerAngles.Z;
        flipAngle = worldRoll <= 90f || worldRoll >= 270f ? 0f : 180f;
        RaiseWheelie(dt);
        // A bike at the top of the hierarchy (as every bike is) has the same local and world roll: worked out once.
        KeepUpright(ReferenceEquals(transform.parent, null) ? worldRoll : transform.localEulerAngles.Z);
        s.MainBody.localRotation = bodyTilt;
    }

    private void ReadGearKeys()
    {
        if (Input.GetKeyDown(KeyCode.PageUp)) ShiftUp();
        if (Input.GetKeyDown(KeyCode.PageDown)) ShiftDown();
    }

    /// <summary>The clamp comes first, so this frame's value may pass the limit by one frame's rise.</summary>
    private void RaiseWheelie(float dt)
    {
        var s = bikeSetting;
        wheelieAngle = Math.Clamp(wheelieAngle, 0f, s.maxWheelie);
        if (wheelieActive) wheelieAngle += s.speedWheelie * dt / (speed / 50f);
        else wheelieAngle = GameMath.MoveTowards(wheelieAngle, 0f, s.speedWheelie * 2f * dt * 1.3f);
    }

    /// <summary>Cancels the body's local roll (or rolls it fully over when upside down); the visual body shows the lean.</summary>
    private void KeepUpright(float roll)
    {
        bodyTilt = Quat.Euler(-wheelieAngle, 0f, leanAngle + flipAngle - roll);
        uprightCorrection = Quat.Euler(0f, 0f, flipAngle - roll);
        body.MoveRotation(body.rotation * uprightCorrection);
    }
}
