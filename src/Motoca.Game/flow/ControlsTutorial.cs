using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The controls tutorial, on the "GameController" object: one hint text at the top of the screen that fades in
/// and out (2 s for a full fade), the commands panel while "Submit" is held, and the mark above the rider's head
/// on the 7th press of "Fly" in a row in the air.
/// </summary>
public class ControlsTutorial : Behaviour
{
    public const string MarkPath = "skeleton/Hips/Spine/Spine1/Spine2/Neck/Head/Head_end/mark";
    private const int FlyPressesForMark = 7;
    private const float FadePerSecond = 0.5f;

    public GameObject commands;

    private string tutorialMessage = "";
    private bool showMessage;
    private int labelWidth = 550;
    private int labelHeight = 100;
    private Rect labelArea;
    private GUIStyle labelStyle;
    private Color textColor;
    private int airborneFlyCount;

    /// <summary>The text drawn now.</summary>
    public string Message => tutorialMessage;

    /// <summary>The fade: 0 hidden, 1 fully shown.</summary>
    public float Alpha => textColor.a;

    protected override void Awake()
    {
        labelStyle = new GUIStyle { alignment = TextAnchor.MiddleCenter, fontSize = 36, wordWrap = true };
        textColor = new Color(1f, 1f, 1f, 0f);
        labelArea = new Rect((Screen.width - labelWidth) / 2, 0, labelWidth, labelHeight);
    }

    protected override void Update()
    {
        commands.SetActive(VirtualInput.ButtonHeld("Submit"));
        if (VirtualInput.ButtonPressed("Fly")) CountFlyPress();
    }

    protected override void OnGUI()
    {
        if (showMessage && textColor.a <= 1f) textColor.a += FadePerSecond * Time.deltaTime;
        else if (!showMessage && textColor.a > 0f) textColor.a -= FadePerSecond * Time.deltaTime;
        labelStyle.normal.textColor = textColor;
        GUI.Label(labelArea, tutorialMessage, labelStyle);
    }

    public void SetMessage(string message) => tutorialMessage = message;

    public void SetShowMsg(bool show) => showMessage = show;

    private void CountFlyPress()
    {
        var player = GameObject.FindWithTag(Tags.Player);
        var controller = player.GetComponent<ThirdPersonController>();
        if (controller.isGrounded)
        {
            airborneFlyCount = 0;
            return;
        }
        airborneFlyCount++;
        if (airborneFlyCount >= FlyPressesForMark && !controller.isGrounded)
            player.transform.Find(MarkPath).gameObject.SetActive(true);
    }
}
