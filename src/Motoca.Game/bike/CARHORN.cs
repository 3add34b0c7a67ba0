using Motoca.Engine;

namespace Motoca.Game;

/// <summary>The horn: sounds while its button is held.</summary>
public class CARHORN : Behaviour
{
    private AudioSource hornSource;

    protected override void Start() => hornSource = GetComponent<AudioSource>();

    public void playHorn() => hornSource.Play();

    public void stopHorn() => hornSource.Stop();
}
