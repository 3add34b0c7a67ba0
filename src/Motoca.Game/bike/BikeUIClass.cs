using Motoca.Engine;

namespace Motoca.Game;

/// <summary>The dashboard widgets the bike camera keeps up to date.</summary>
public class BikeUIClass
{
    public Image tachometerNeedle;
    public Image barShiftGUI;
    public Image RpmImage;
    public Text speedText;
    public Text GearText;
}
