using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// An on-screen button that publishes held, went-down-this-frame and went-up-this-frame under a name in
/// <see cref="VirtualInput"/>. The edges are worked out once per frame, so a press and a release that both
/// arrive before the frame's update produce no edge at all.
/// </summary>
public class VirtualButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public string inputName;
    public Color pressColor;

    private Image image;
    private Color normalColor;
    private bool pressed;
    private bool downThisFrame;
    private bool upThisFrame;
    private int framesHeld;

    /// <summary>Frames the button has been held so far.</summary>
    public int FramesHeld => framesHeld;

    protected override void Start()
    {
        image = GetComponent<Image>();
        if (image == null)
        {
            Log.Error($"{name}/{nameof(VirtualButton)}: needs an Image on its object; not registered.");
            return;
        }
        normalColor = image.color;
        VirtualInput.RegisterButton(inputName, this);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        image.color = pressColor;
        pressed = true;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        image.color = normalColor;
        pressed = false;
    }

    protected override void Update()
    {
        if (pressed)
        {
            if (downThisFrame) downThisFrame = false;
            else if (framesHeld == 0) downThisFrame = true;
            framesHeld += 1;
        }
        else
        {
            if (upThisFrame) upThisFrame = false;
            else if (framesHeld != 0) upThisFrame = true;
            framesHeld = 0;
            downThisFrame = false;
        }
    }

    /// <summary>The canvas was hidden under the finger: no pointer-up will come, so go back to idle now.</summary>
    protected override void OnDisable()
    {
        if (image != null) image.color = normalColor;
        pressed = downThisFrame = upThisFrame = false;
        framesHeld = 0;
    }

    public bool Get() => pressed;

    public bool GetRaw() => pressed;

    public bool GetDown() => downThisFrame;

    public bool GetUp() => upThisFrame;
}
