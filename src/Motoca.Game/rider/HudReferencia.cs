using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// Points the navigation HUD at whichever camera is on: the riding camera with the bike, or the on-foot
/// camera with the rider on foot. The on-foot camera is checked last, so it wins when both are on; when
/// neither is, the HUD keeps what it had.
/// </summary>
public class HudReferencia : Behaviour
{
    public GameObject rccCamera;
    public GameObject rccCarro;
    public GameObject CamPerson;
    public GameObject Persong;
    public NavigationHud hud;

    protected override void Start()
    {
        rccCamera = GameObject.FindWithTag(Tags.MainCamera);
        rccCarro = GameObject.FindWithTag(Tags.Bike);
        CamPerson = GameObject.FindWithTag(Tags.CameraPlayer);
        Persong = GameObject.FindObjectOfType<ThirdPersonController>()?.gameObject;
    }

    protected override void Update()
    {
        rccCamera = GameObject.FindWithTag(Tags.MainCamera);
        rccCarro = GameObject.FindWithTag(Tags.Bike);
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
