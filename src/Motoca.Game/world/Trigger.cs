using Motoca.Engine;

namespace Motoca.Game;

/// <summary>Shows an object when a body with the chosen tag arrives; nothing hides it again.</summary>
public class Trigger : Behaviour
{
    public string Tagi;
    public GameObject Objeto;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tagi)) Objeto.SetActive(true);
    }
}
