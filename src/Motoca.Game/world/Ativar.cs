using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// Shows the police object while the class-wide alert <see cref="codi"/> is 1 and hides it while it is 0.
/// The alert and its expiry live for the whole run: each call of the police out ends 150 s of game time later
/// even when the scene whose zone called them has gone, so an arrest and a trip to the menu cannot leave the
/// police out for good.
/// </summary>
public class Ativar : Behaviour
{
    /// <summary>Police alert: 1 = out, 0 = none; other values leave the police object as it is.</summary>
    public static int codi;

    private static readonly List<float> expiries = new();

    public GameObject Pulica;

    /// <summary>Clears the alert and its pending expiries (tests run one after another in one process).</summary>
    public static void ResetForTests()
    {
        codi = 0;
        expiries.Clear();
    }

    /// <summary>Calls the police out now and sets one more expiry, seconds of game time from now.</summary>
    public static void ChamarPolicia(float seconds)
    {
        codi = 1;
        expiries.Add(Time.time + seconds);
    }

    /// <summary>Every expiry that has come sets the alert to 0, the first one to come and each later one alike.</summary>
    public static void ExpirarChamadas()
    {
        var now = Time.time;
        for (var i = expiries.Count - 1; i >= 0; i--)
        {
            if (now < expiries[i]) continue;
            expiries.RemoveAt(i);
            codi = 0;
        }
    }

    protected override void Update()
    {
        ExpirarChamadas();
        if (codi == 1) Pulica.SetActive(true);
        else if (codi == 0) Pulica.SetActive(false);
    }
}
