/*
 * Build lays out a row of three buttons, and a method per flag then adds coloured pieces on top of
 * the button's own image, which serves as the flag's background. Each press runs a closure made by
 * Both, which calls the matching method on one or two language objects. Nothing is stored here, so
 * those objects are kept alive by the buttons' handlers.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>The three flag buttons of the language choice, drawn from plain shapes.</summary>
public static class FlagsBuilder
{
    public static readonly Vector2 FlagSize = new(84f, 56f);

    /// <summary>The flags; each chooses its language on <paramref name="language"/> and, when given, on <paramref name="rewritten"/>.</summary>
    public static void Build(Component parent, TRADUÇAO language, Vector2 anchor, Vector2 position, TextosNoIdioma rewritten = null)
    {
        // Three flags and two gaps of 12: 3 * 84 + 24 = 276 wide. Flag repeats the 12 in its own
        // offset, so change both together.
        var row = Ui.Object(parent, "Bandeiras").At(anchor, position, new Vector2(3f * FlagSize.X + 2f * 12f, FlagSize.Y));
        // The method is bound to language while building, so language must not be null; rewritten
        // may be, as it is checked at the press.
        Brazil(Flag(row, "Bandeira BR", 0, new Color(0f, 0.61f, 0.23f), Both(language.BR, rewritten, t => t.BR())));
        England(Flag(row, "Bandeira EN", 1, new Color(0.8f, 0.1f, 0.17f), Both(language.EM, rewritten, t => t.EM())));
        Spain(Flag(row, "Bandeira ES", 2, new Color(0.78f, 0.07f, 0.12f), Both(language.ESPA, rewritten, t => t.ESPA())));
    }

    private static Action Both(Action choose, TextosNoIdioma rewritten, Action<TextosNoIdioma> rewrite) => () =>
    {
        // The language is chosen before the texts are rewritten, so the rewrite runs with the
        // choice already made.
        choose();
        if (rewritten != null) rewrite(rewritten);
    };

    private static Button Flag(Component row, string name, int index, Color background, Action choose)
    {
        // Offsets count from the row's left edge: 0, 96 and 192 for indexes 0 to 2.
        var button = Ui.Button(row, name, "", choose).At(UiAnchor.Left, new Vector2(index * (FlagSize.X + 12f), 0f), FlagSize);
        button.GetComponent<Image>().color = background;
        return button;
    }

    private static void Brazil(Button flag)
    {
        var diamond = Part(flag, "Losango", new Color(1f, 0.87f, 0f), Vector2.Zero, new Vector2(44f, 44f));
        diamond.transform.localRotation = Quat.Euler(0f, 0f, 45f);
        diamond.rectTransform.localScale = new Vector3(1.3f, 0.8f, 1f);
        var globe = Part(flag, "Globo", new Color(0f, 0.15f, 0.46f), Vector2.Zero, new Vector2(28f, 28f));
        globe.sprite = UiArt.Disc;
    }

    // White cross with a red one inside, on the red background: the English flag.
    private static void England(Button flag)
    {
        // This white field is 78 by 50, which leaves a 3-unit rim of the red background. It is
        // made before the two red bars so that they lie over it.
        Part(flag, "Fundo", Color.white, Vector2.Zero, FlagSize - new Vector2(6f, 6f));
        Part(flag, "Cruz horizontal", new Color(0.8f, 0.1f, 0.17f), Vector2.Zero, new Vector2(FlagSize.X - 6f, 12f));
        Part(flag, "Cruz vertical", new Color(0.8f, 0.1f, 0.17f), Vector2.Zero, new Vector2(12f, FlagSize.Y - 6f));
    }

    /// <summary>
    /// The stripe is half the flag's height, 28 of 56, so 14 units of the red background show above
    /// and below.
    /// </summary>
    private static void Spain(Button flag) =>
        Part(flag, "Faixa", new Color(1f, 0.77f, 0f), Vector2.Zero, new Vector2(FlagSize.X, FlagSize.Y / 2f));

    private static Image Part(Component flag, string name, Color color, Vector2 at, Vector2 size)
    {
        var image = Ui.Image(flag, name, null, color).At(UiAnchor.Center, at, size);
        // Pieces take no pointer hits, so a press anywhere on the flag lands on the button's own
        // image.
        image.raycastTarget = false;
        return image;
    }
}
