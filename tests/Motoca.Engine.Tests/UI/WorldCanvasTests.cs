/*
 * Checks labels on canvases that stand in the 3D scene: where they land on screen, how big, and in
 * what order they are drawn. The constructor sets up a main camera at the origin and a rider 10 m
 * ahead, with a label 2 m above the rider and so level with the camera. Tests then move or add
 * objects and read the draw list, the screen rectangle or the raycast result.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.UI;

public class WorldCanvasTests : UiFixture
{
    private readonly GameObject rider;
    private readonly Text nameLabel;

    public WorldCanvasTests()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.tag = Camera.MainCameraTag;
        rider = new GameObject("Jogador_Online");
        rider.transform.position = new Vector3(0, -2, 10);
        var label = Ui.WorldCanvas(rider.transform, "canvas_nomeJogadorTXT", new Vector3(0, 2, 0), new Vector2(200, 50));
        nameLabel = Ui.Text(label, "nome", "Ana", fontSize: 40).Stretch();
        Step();
    }

    // At 10 m with a 60° view 720 pixels high, a metre is 720 / (2 × 10 × tan 30°) pixels; a canvas unit 1/100 of it.
    private static readonly float UnitPixels = 720f / (2f * 10f * MathF.Tan(MathF.PI / 6f)) * 0.01f;

    [Fact]
    public void Label_StandsWhereTheCameraSeesIt_SizedByItsDistance()
    {
        var r = nameLabel.rectTransform.GetScreenRect();
        Assert.Equal(640f, r.center.X, 2);
        Assert.Equal(360f, r.center.Y, 2);
        // UnitPixels is about 0.624, so the 200 units come to some 125 pixels and, below, the font
        // of 40 to about 25.
        Assert.Equal(200f * UnitPixels, r.width, 2);
        var run = Assert.Single(Draw().Commands, c => c.source == nameLabel);
        Assert.Equal(40f * UnitPixels, run.fontSize, 3);
    }

    [Fact]
    public void LabelBehindTheCamera_IsNeitherDrawnNorHit()
    {
        // The label now lies at (0, 0, -10). Dividing by that negative depth would still land on
        // the screen's centre, so only the depth tells it from a visible one.
        rider.transform.position = new Vector3(0, -2, -10);
        // Switched on so that a miss comes from the position and not from the label ignoring the
        // pointer.
        nameLabel.raycastTarget = true;
        Assert.DoesNotContain(Draw().Commands, c => c.source == nameLabel);
        Assert.False(EventSystem.For(runtime).Raycast(new Vector2(640, 360)).isValid);
    }

    [Fact]
    public void WorldLabels_AreDrawnBeforeTheOverlays_TheFarthestFirst()
    {
        var near = new GameObject("perto");
        near.transform.position = new Vector3(0, 0, 5);
        var nearLabel = Ui.Text(Ui.WorldCanvas(near.transform, "rotulo", Vector3.Zero, new Vector2(100, 30)), "nome", "Bia").Stretch();
        var overlay = Ui.Panel(canvas, "hud");

        var order = Draw().Commands.Select(c => c.source).ToList();
        Assert.True(order.IndexOf(nameLabel) < order.IndexOf(nearLabel));
        Assert.True(order.IndexOf(nearLabel) < order.IndexOf(overlay));
    }
}
