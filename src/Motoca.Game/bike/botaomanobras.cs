using Motoca.Engine;

namespace Motoca.Game;

/// <summary>The stunt buttons: shows one of five stunt poses and hides the other four.</summary>
public class botaomanobras : Behaviour
{
    public GameObject manobra0;
    public GameObject manobra1;
    public GameObject manobra2;
    public GameObject manobra3;
    public GameObject manobra4;

    public void manobrav0() => Mostrar(0);
    public void manobrav1() => Mostrar(1);
    public void manobrav2() => Mostrar(2);
    public void manobrav3() => Mostrar(3);
    public void manobrav4() => Mostrar(4);

    // Set in the order 0 to 4; a missing pose stops the call there.
    private void Mostrar(int escolhida)
    {
        manobra0.SetActive(escolhida == 0);
        manobra1.SetActive(escolhida == 1);
        manobra2.SetActive(escolhida == 2);
        manobra3.SetActive(escolhida == 3);
        manobra4.SetActive(escolhida == 4);
    }
}
