using Motoca.Engine;

namespace Motoca.Game;

/// <summary>The objects that walking and riding show and hide, in pairs: rider, canvas, camera.</summary>
public class Ent
{
    public GameObject Player;
    public GameObject PlayerMoto;
    public GameObject CvMoto;
    public GameObject CvPlayer;
    public GameObject CamPlayer;
    public GameObject CamMoto;
    public GameObject Spaw;
}
