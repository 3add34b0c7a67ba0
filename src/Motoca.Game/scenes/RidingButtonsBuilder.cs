/*
 * Lays out the riding controls on a canvas and wires them to the bike camera. Build moves an
 * existing exit button, then adds the driving, extra and stunt groups, and the bike choice if a
 * switch is given. Controls with a press and a release go through Hold, single actions through
 * Click; both attach the keyboard keys to the same object as the button. Driving inputs call the
 * camera directly, while crouch and stunts look up a component on the bike it follows at the
 * moment of the press, so no bike needs to exist at build time.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The on-screen bike buttons of the riding canvas, bound to the camera's hooks: held buttons send the pressing
/// value on pointer down and the releasing one on pointer up. Each has keyboard keys too, so a desktop player can
/// ride the touch controls (reset, camera and siren keys G, C and E are the camera's own).
/// </summary>
public static class RidingButtonsBuilder
{
    /// <summary>
    /// The fourth component is alpha, so the riding view shows through. Click paints its buttons
    /// with Dark, while Hold takes its colour from the caller.
    /// </summary>
    private static readonly Color Dark = new(0.08f, 0.09f, 0.12f, 0.6f);
    private static readonly Color Go = new(0.1f, 0.55f, 0.2f, 0.75f);
    private static readonly Color Stop = new(0.65f, 0.12f, 0.1f, 0.75f);
    private static readonly Color Boost = new(0.1f, 0.45f, 0.8f, 0.75f);

    /// <summary>The buttons; without a bike switch there are no bike-choice buttons.</summary>
    public static void Build(Component canvas, BikeCamera camera, BikeSwitch bikes)
    {
        PlaceExitButton(canvas);
        Driving(canvas, camera);
        Extras(canvas, camera);
        Stunts(canvas, camera);
        if (bikes != null) BikeChoice(canvas, bikes);
    }

    /// <summary>
    /// Each pair of callbacks must end in the neutral value (0 or false), as the release is what
    /// cancels the input. Reverse has its own channel and sends -1, not a positive amount. Offsets
    /// on the right are negative because they run inward from that edge.
    /// </summary>
    private static void Driving(Component canvas, BikeCamera cam)
    {
        Hold(canvas, "Esquerda", "Esquerda\nA", UiAnchor.BottomLeft, new(30f, 30f), 120f, Dark,
            () => cam.BikeSteer(-1f), () => cam.BikeSteer(0f), KeyCode.A, KeyCode.LeftArrow);
        Hold(canvas, "Direita", "Direita\nD", UiAnchor.BottomLeft, new(170f, 30f), 120f, Dark,
            () => cam.BikeSteer(1f), () => cam.BikeSteer(0f), KeyCode.D, KeyCode.RightArrow);
        Hold(canvas, "Acelerar", "Acelerar\nW", UiAnchor.BottomRight, new(-30f, 30f), 140f, Go,
            () => cam.BikeAccelForward(1f), () => cam.BikeAccelForward(0f), KeyCode.W, KeyCode.UpArrow);
        Hold(canvas, "Re", "Freio / Ré\nS", UiAnchor.BottomRight, new(-190f, 30f), 105f, Stop,
            () => cam.BikeAccelBack(-1f), () => cam.BikeAccelBack(0f), KeyCode.S, KeyCode.DownArrow);
        Hold(canvas, "FreioDeMao", "Freio de mão\nEspaço", UiAnchor.BottomRight, new(-190f, 150f), 105f, Dark,
            () => cam.BikeHandBrake(true), () => cam.BikeHandBrake(false), KeyCode.Space);
        Hold(canvas, "BotaoNitro", "Nitro\nShift", UiAnchor.BottomRight, new(-45f, 190f), 110f, Boost,
            () => cam.BikeShift(true), () => cam.BikeShift(false), KeyCode.LeftShift, KeyCode.RightShift);
    }

    private static void Extras(Component canvas, BikeCamera cam)
    {
        // Both actions are null because the horn's listeners need CARHORN, which can only be added
        // once Hold has returned the button.
        var horn = Hold(canvas, "Buzina", "Buzina\nH", UiAnchor.BottomLeft, new(40f, 170f), 95f, Dark, null, null, KeyCode.H);
        var source = horn.gameObject.AddComponent<AudioSource>();
        source.clip = RidingSoundBank.Horn;
        // Looping lets a short clip last as long as the button is held; with playOnAwake off it
        // does not start with the scene.
        source.loop = true;
        source.playOnAwake = false;
        var carhorn = horn.gameObject.AddComponent<CARHORN>();
        horn.onDown.AddListener(carhorn.playHorn);
        horn.onUp.AddListener(carhorn.stopHorn);

        Click(canvas, "Agachar", "Agachar\nX", UiAnchor.BottomLeft, new(160f, 175f), new(90f, 90f), () =>
        {
            // Looked up on each press, so a change of bike needs no rewiring; with no bike, or
            // none carrying the component, the press does nothing.
            var crouch = Followed<Agachar>(cam);
            if (crouch != null) crouch.AgacharVoid();
        }, KeyCode.X);
        // No key is passed for these three, so Click adds no KeyShortcut and the camera's own key
        // handling stays the only one.
        Click(canvas, "Resetar", "Resetar (G)", UiAnchor.Top, new(-165f, -180f), new(150f, 40f), cam.RestBike);
        Click(canvas, "Camera", "Câmera (C)", UiAnchor.Top, new(0f, -180f), new(150f, 40f), cam.CameraSwitch);
        Click(canvas, "Sirene", "Sirene (E)", UiAnchor.Top, new(165f, -180f), new(150f, 40f), cam.PoliceLightSwitch);
    }

    // The stunt buttons act on the bike the camera follows, whichever that is.
    private static void Stunts(Component canvas, BikeCamera cam)
    {
        // Paired with names by index: both arrays must keep the same length and order. The
        // delegates take the component as an argument, so they hold no particular bike.
        Action<botaomanobras>[] poses = { s => s.manobrav0(), s => s.manobrav1(), s => s.manobrav2(), s => s.manobrav3(), s => s.manobrav4() };
        string[] names = { "Normal", "Mão", "Em pé", "Super", "Pernas" };
        Ui.Text(canvas, "ManobrasTitulo", "Manobras", 16, TextAnchor.MiddleCenter, Color.white)
            .At(UiAnchor.Top, new(0f, -76f), new(200f, 22f)).raycastTarget = false;
        for (var i = 0; i < poses.Length; i++)
        {
            // A fresh local per turn, since the lambda would otherwise share the loop's i and read
            // its final value.
            var pose = poses[i];
            // Shown numbers start at 1 while the poses start at 0: i = 0 gives "Manobra1", key
            // Alpha1, x = -156 and manobrav0; i = 4 gives key Alpha5, x = 156 and manobrav4. The
            // 78 step leaves 8 between buttons 70 wide.
            Click(canvas, "Manobra" + (i + 1), $"{names[i]}\n{i + 1}", UiAnchor.Top, new((i - 2) * 78f, -100f), new(70f, 70f),
                () =>
                {
                    var stunts = Followed<botaomanobras>(cam);
                    if (stunts != null) pose(stunts);
                }, KeyCode.Alpha1 + i);
        }
    }

    private static void BikeChoice(Component canvas, BikeSwitch bikes)
    {
        for (var i = 0; i < bikes.Bikes.Length; i++)
        {
            // Copied for the same reason as the pose above. For i = 2 the button reads "Moto 3
            // (F3)", sits at y = -180 and selects index 2.
            var index = i;
            Click(canvas, "Moto" + (i + 1), $"Moto {i + 1} (F{i + 1})", UiAnchor.TopRight, new(-16f, -80f - i * 50f), new(170f, 44f),
                () => bikes.CurrentBikeActive(index), KeyCode.F1 + i);
        }
    }

    // A part of the bike the camera follows, or null when it follows none (or that bike is gone).
    private static T Followed<T>(BikeCamera cam) where T : Component =>
        cam.target != null ? cam.target.GetComponentInChildren<T>() : null;

    // The exit button (made with the bike) goes on the right, clear of the top corners the HUD uses.
    private static void PlaceExitButton(Component canvas)
    {
        // Find looks the button up by name, so it must already be on the canvas when Build runs;
        // without it this step is skipped.
        if (canvas.transform.Find("Sair") is { } exit) exit.GetComponent<RectTransform>().At(UiAnchor.TopRight, new(-20f, -262f), new(160f, 56f));
    }

    /// <summary>
    /// Makes the disc, then puts the HoldButton on the same object as its image. A null action adds
    /// no listener, and the button is returned so that a caller can add its own.
    /// </summary>
    private static HoldButton Hold(Component canvas, string name, string label, Vector2 anchor, Vector2 at, float size, Color color,
        Action down, Action up, params KeyCode[] keys)
    {
        var image = Disc(canvas, name, label, anchor, at, size, color);
        var button = image.gameObject.AddComponent<HoldButton>();
        button.shortcuts = keys;
        if (down is not null) button.onDown.AddListener(down);
        if (up is not null) button.onUp.AddListener(up);
        return button;
    }

    private static Button Click(Component canvas, string name, string label, Vector2 anchor, Vector2 at, Vector2 size, Action click,
        params KeyCode[] keys)
    {
        // The shape follows from the size: 90 by 90 gives a disc with 15-point text, 150 by 40 a
        // plain rectangle with 18-point text. Changing only one side of a square button therefore
        // changes its look too.
        var round = size.X == size.Y;
        var button = Ui.Button(canvas, name, label, click, round ? 15 : 18);
        button.At(anchor, at, size);
        var image = button.GetComponent<Image>();
        image.sprite = round ? UiArt.Disc : null;
        image.color = Dark;
        button.GetComponentInChildren<Text>().color = Color.white;
        // With no keys the params array is empty, and the button answers to the pointer alone.
        if (keys.Length > 0) button.gameObject.AddComponent<KeyShortcut>().keys = keys;
        return button;
    }

    private static Image Disc(Component canvas, string name, string label, Vector2 anchor, Vector2 at, float size, Color color)
    {
        var image = Ui.Image(canvas, name, UiArt.Disc, color).At(anchor, at, new Vector2(size, size));
        // Discs of 120 and up get the larger text, so 140 uses 18 and 110 uses 15. The label is no
        // raycast target, which leaves the pointer to the disc beneath.
        Ui.Text(image, "Text", label, size >= 120f ? 18 : 15, TextAnchor.MiddleCenter, Color.white).Stretch(6f, 6f, 6f, 6f)
            .raycastTarget = false;
        return image;
    }
}
