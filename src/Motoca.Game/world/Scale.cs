using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>Stretches its object's X scale to the screen's aspect ratio, from the X scale it started with.</summary>
public class Scale : Behaviour
{
    public float A;
    public float ScreenHeight;
    public float ScreenWidt;

    protected override void Start() => A = transform.localScale.X;

    protected override void Update()
    {
        ScreenWidt = Screen.width;
        ScreenHeight = Screen.height;
        var s = transform.localScale;
        transform.localScale = new Vector3(A * ScreenWidt / ScreenHeight, s.Y, s.Z);
    }
}
