using System.Collections;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>Shows the police object for a moment as the scene starts.</summary>
public class FindPulica : Behaviour
{
    public GameObject Pulica;

    protected override void Start() => StartCoroutine(Piscar());

    private IEnumerator Piscar()
    {
        Pulica.SetActive(true);
        yield return new WaitForSeconds(0.01f);
        Pulica.SetActive(false);
    }
}
