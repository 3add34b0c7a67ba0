using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// Points the navigation HUD at whichever camera is on: the riding camera with the bike, or the on-foot
/// camera with the rider on foot. The on-foot camera is checked last, so it wins when both are on; when
/// neither is, the HUD keeps what it had. With several bikes about, the bike followed is the ridden one (its
/// <see cref="BikeControl.activeControl"/> set), else the first active bike, as with a single bike.
/// </summary>
public class HudReferencia : Behaviour
{
    public GameObject rccCamera;
    public GameObject rccCarro;
    public GameObject CamPerson;
    public GameObject Persong;
    public NavigationHud hud;
    private readonly List<GameObject> bikes = new();

    protected override void Start()
    {
        rccCamera = GameObject.FindWithTag(Tags.MainCamera);
        rccCarro = RiddenBike();
        CamPerson = GameObject.FindWithTag(Tags.CameraPlayer);
        var walker = GameObject.FindObjectOfType<ThirdPersonController>();
        Persong = walker != null ? walker.gameObject : null;
    }

    protected override void Update()
    {
        rccCamera = GameObject.FindWithTag(Tags.MainCamera);
        rccCarro = RiddenBike();
    }

    // The first active "Bike" is whichever was made first: a parked bike or the shop's display copy would steal
    // the HUD from the bike being ridden.
    private GameObject RiddenBike()
    {
        GameObject.FindGameObjectsWithTag(Tags.Bike, bikes);
        foreach (var bike in bikes)
            if (bike.GetComponent<BikeControl>() is { activeControl: true }) return bike;
        return bikes.Count > 0 ? bikes[0] : null;
    }

    protected override void FixedUpdate()
    {
        if (rccCamera && rccCamera.activeSelf)
        {
            hud.playerCamera = rccCamera.GetComponentInChildren<Camera>();
            hud.playerTransform = rccCarro.transform;
        }
        if (CamPerson && CamPerson.activeSelf)
        {
            hud.playerCamera = CamPerson.GetComponent<Camera>();
            hud.playerTransform = Persong.transform;
        }
    }
}
