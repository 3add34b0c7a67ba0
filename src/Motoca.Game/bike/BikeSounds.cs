/*
 * Holds one bike's audio sources, which BikeTemplate fills and BikeControl plays, fades and stops.
 */
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>The bike's sound sources.</summary>
public class BikeSounds
{
    public AudioSource IdleEngine;
    public AudioSource LowEngine;
    public AudioSource HighEngine;
    public AudioSource lowCrash;
    public AudioSource nitro;
    public AudioSource switchGear;
}
