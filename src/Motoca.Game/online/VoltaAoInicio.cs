using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>Puts a shared prop back where it started when it falls off the world or rolls out of the city.</summary>
public class VoltaAoInicio : Behaviour
{
    public float limiteAbaixo = -20f;
    public float raio = 900f;

    private Vector3 inicio;
    private Rigidbody body;

    protected override void Awake()
    {
        inicio = transform.position;
        body = GetComponent<Rigidbody>();
    }

    protected override void Update()
    {
        var p = transform.position;
        if (p.Y > limiteAbaixo && MathF.Abs(p.X) < raio && MathF.Abs(p.Z) < raio) return;
        transform.position = inicio;
        if (body != null && !body.isKinematic) body.velocity = Vector3.Zero;
    }
}
