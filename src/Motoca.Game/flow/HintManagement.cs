using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// A hint zone: the rider on foot entering it hands its message to the tutorial; a press of the change button
/// switches to the second message; leaving fades the hint out and removes the zone, so each zone speaks once.
/// </summary>
public class HintManagement : Behaviour
{
    public string message = "";
    public string message2 = "";
    public string changeMessageButton;

    private GameObject playerObject;
    private bool shown;
    private ControlsTutorial tutorialDisplay;

    protected override void Awake()
    {
        playerObject = GameObject.FindWithTag(Tags.Player);
        var controller = GameObject.FindWithTag(Tags.GameController);
        tutorialDisplay = controller != null ? controller.GetComponent<ControlsTutorial>() : null;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other) || shown) return;
        tutorialDisplay.SetShowMsg(true);
        tutorialDisplay.SetMessage(message);
        shown = true;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!IsPlayer(other)) return;
        if (!string.IsNullOrEmpty(message2) && VirtualInput.ButtonPressed(changeMessageButton)) tutorialDisplay.SetMessage(message2);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsPlayer(other)) return;
        tutorialDisplay.SetShowMsg(false);
        GameObject.Destroy(gameObject);
    }

    // The rider's own object, not a child collider of it.
    private bool IsPlayer(Collider other) => playerObject && ReferenceEquals(other.gameObject, playerObject);
}
