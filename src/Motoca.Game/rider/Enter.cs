using System.Collections;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// Switches between riding and walking by showing one set of objects and hiding the other. Every scene with
/// it begins on foot: 0.2 s after the start the rider is put down at the "Spaw" point, whatever was pressed.
/// </summary>
public class Enter : Behaviour
{
    private const float StartupDismountSeconds = 0.2f;

    public Ent Itens = new();

    protected override void Start()
    {
        StartCoroutine(StartupDismount());
        Itens.Spaw = GameObject.FindWithTag(Tags.Spaw);
        Itens.PlayerMoto = GameObject.FindWithTag(Tags.Motoqueiro);
    }

    /// <summary>Get on: hide the rider on foot, its canvas and camera; show the riding ones.</summary>
    public void EntrarMoto()
    {
        Itens.Player.SetActive(false);
        Itens.PlayerMoto.SetActive(true);
        Itens.CvPlayer.SetActive(false);
        Itens.CvMoto.SetActive(true);
        Itens.CamPlayer.SetActive(false);
        Itens.CamMoto.SetActive(true);
    }

    /// <summary>Get off: the rider on foot appears at the "Spaw" point (rotation kept), the riding set goes.</summary>
    public void SairMoto()
    {
        Itens.Player.transform.position = Itens.Spaw.transform.position;
        Itens.Player.SetActive(true);
        Itens.PlayerMoto.SetActive(false);
        Itens.CvPlayer.SetActive(true);
        Itens.CvMoto.SetActive(false);
        Itens.CamPlayer.SetActive(true);
        Itens.CamMoto.SetActive(false);
    }

    private IEnumerator StartupDismount()
    {
        yield return new WaitForSeconds(StartupDismountSeconds);
        SairMoto();
    }
}
