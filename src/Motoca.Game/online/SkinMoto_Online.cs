using Motoca.Engine;
using Motoca.Net;
using Motoca.Online;

namespace Motoca.Game;

/// <summary>
/// The animation of the rider figure seated on a networked bike: the owner's copy drives it with its own behaviour,
/// and its "speed", "right" and "grounded" travel to the other copies' figures.
/// </summary>
public class SkinMoto_Online : Behaviour, INetworkObservable
{
    public Animator animator;
    public NetworkView networkview;
    /// <summary>Drives the figure's animation parameters; switched on only on the owner's copy.</summary>
    public Behaviour scriptBikeMan;

    protected override void Start()
    {
        if (networkview != null && networkview.isMine && scriptBikeMan != null) scriptBikeMan.enabled = true;
    }

    public void OnNetworkSerialize(NetStream stream)
    {
        if (stream.isWriting)
        {
            stream.Write(animator.GetFloat("speed"));
            stream.Write(animator.GetFloat("right"));
            stream.Write(animator.GetBool("grounded"));
            return;
        }
        var speed = stream.ReadFloat();
        var right = stream.ReadFloat();
        var grounded = stream.ReadBool();
        animator.SetFloat("speed", speed);
        animator.SetFloat("right", right);
        animator.SetBool("grounded", grounded);
    }
}
