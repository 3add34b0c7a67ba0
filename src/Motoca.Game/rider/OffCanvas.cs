using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// Shows a panel while the rider on foot is inside this trigger volume. One flag, not a count: the first
/// "Player" body to leave hides the panel.
/// </summary>
public class OffCanvas : Behaviour
{
    public bool ToDentro;
    public GameObject Canvas1;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Player)) ToDentro = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.Player)) ToDentro = false;
    }

    protected override void Update() => Canvas1.SetActive(ToDentro);
}
