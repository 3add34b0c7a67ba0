using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// What the pieces of the offline game scene hand to each other while it is built: each piece fills the
/// references it owns and reads the ones built before it.
/// </summary>
public sealed class MobileSceneContext
{
    public Scene scene;

    /// <summary>Root of the ground, roads and props.</summary>
    public Transform world;

    /// <summary>Every bike in the scene (the "_offline" variants); the one ridden is <see cref="bike"/>.</summary>
    public readonly List<GameObject> bikes = new();
    public GameObject bike;

    /// <summary>The riding set: the object tagged "Motoqueiro", its camera and its on-screen canvas.</summary>
    public GameObject ridingSet, ridingCamera, ridingCanvas;

    /// <summary>The on-foot set: the rider tagged "Player", its camera and its canvas; the "Spaw" point.</summary>
    public GameObject footRider, footCamera, footCanvas, spawnPoint;

    /// <summary>A node that follows the ridden bike; the "Spaw" point and the enter-bike volume hang under it.</summary>
    public GameObject activeBikeNode;

    /// <summary>The canvas for information shown in both states (wallet, vitals, notices).</summary>
    public GameObject hudCanvas;
}
