using Motoca.Engine;

namespace Motoca.Game;

/// <summary>The wheel meshes and the axles the suspension moves up and down.</summary>
public class ConnectWheel
{
    public Transform wheelFront;
    public Transform wheelBack;
    public Transform AxleFront;
    public Transform AxleBack;
}
