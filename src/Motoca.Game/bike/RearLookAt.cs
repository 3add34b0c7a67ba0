using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>Keeps one node of the bike model turned towards a sibling (a swing arm towards its pivot, say).</summary>
public class RearLookAt : Behaviour
{
    public Transform target;
    /// <summary>Offset added to the direction.</summary>
    public Vector3 position = Vector3.Zero;

    protected override void Update()
    {
        var direction = position + (transform.localPosition - target.localPosition);
        transform.localRotation = Quat.LookRotation(direction, Vec.up);
    }
}
