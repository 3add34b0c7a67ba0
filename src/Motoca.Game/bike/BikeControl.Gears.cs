using Motoca.Engine;

namespace Motoca.Game;

public partial class BikeControl
{
    /// <summary>Up one gear (manual: reverse to neutral to first); ignored inside the shift lock or in top gear.</summary>
    public void ShiftUp()
    {
        var t = Time.timeSinceLevelLoad;
        if (t < nextShiftTime || currentGear >= bikeSetting.gears.Length - 1) return;
        bikeSounds.switchGear.Play();
        if (bikeSetting.automaticGear || currentGear != 0) currentGear++;
        else if (NeutralGear)
        {
            currentGear = 1;
            NeutralGear = false;
        }
        else NeutralGear = true;
        shiftSoundDelay = 0.1f;
        nextShiftTime = t + 0.1f;
    }

    /// <summary>Down one gear (manual: first to neutral to reverse); ignored inside the shift lock or in reverse.</summary>
    public void ShiftDown()
    {
        var t = Time.timeSinceLevelLoad;
        if (t < nextShiftTime || (currentGear <= 0 && !NeutralGear)) return;
        bikeSounds.switchGear.Play();
        // Never below reverse, even if the gearbox was switched to automatic while in neutral.
        if (bikeSetting.automaticGear) currentGear = Math.Max(currentGear - 1, 0);
        else if (currentGear == 0) NeutralGear = false;
        else if (currentGear > 1) currentGear--;
        else if (!NeutralGear)
        {
            currentGear = 0;
            NeutralGear = true;
        }
        shiftSoundDelay = 0.001f;
        nextShiftTime = t + 0.001f;
    }

    private void AutomaticGearbox()
    {
        var g = currentGear;
        var s = bikeSetting;
        if (g == 0 && accel > 0f)
        {
            if (speed < 5f) ShiftUp();
        }
        else if (g == 1 && accel < 0f)
        {
            if (speed < 1f) ShiftDown();
        }
        else if (motorRPM > s.shiftUpRPM && accel > 0f && speed > 10f && !brake) ShiftUp();
        else if (motorRPM < s.shiftDownRPM && g >= 2) ShiftDown();
    }
}
