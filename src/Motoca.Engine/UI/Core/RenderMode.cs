namespace Motoca.Engine;

/// <summary>Where a root canvas is drawn.</summary>
public enum RenderMode
{
    /// <summary>Over the whole window, on top of the 3D view.</summary>
    ScreenSpaceOverlay,

    /// <summary>
    /// At the canvas object's position in the world, facing the camera (a name label above a rider): its pivot sits
    /// where the camera sees that position and one canvas unit is the object's scale in world units.
    /// </summary>
    WorldSpace,
}
