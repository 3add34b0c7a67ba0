using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The job giver, on the rider on foot. Stepping into a job spot ("Trabalhe") shows the job button; leaving a
/// "Perso" volume hides it. Taking the job (<see cref="Viagem"/>) shows one destination drawn at random and the backpack.
/// </summary>
public class Destinos : Behaviour
{
    public List<GameObject> destino = new();
    public GameObject btn_pos;
    public GameObject Mochila;

    protected override void Start()
    {
        destino = new List<GameObject>(GameObject.FindGameObjectsWithTag(Tags.entregas));
        Mochila = GameObject.FindWithTag(Tags.Mochila);
        HideAll();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Trabalhe)) btn_pos.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.Perso)) btn_pos.SetActive(false);
    }

    /// <summary>Takes a job: drops any running one, shows a random destination and the backpack, hides the button.</summary>
    public void Viagem()
    {
        // With no destination there is no job to give: say so and leave the scene as it is.
        if (destino.Count == 0)
        {
            Log.Warning($"{nameof(Destinos)}.{nameof(Viagem)}: nenhum destino com a tag \"{Tags.entregas}\" na cena");
            return;
        }
        HideAll();
        var index = GameRandom.Range(0, destino.Count);
        destino[index].SetActive(true);
        Mochila.SetActive(true);
        btn_pos.SetActive(false);
    }

    private void HideAll()
    {
        foreach (var d in destino) d.SetActive(false);
        Mochila.SetActive(false);
    }
}
