using System.Numerics;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Game.Tests.World;

public class TutorialTests : WorldFixture
{
    private ControlsTutorial tutorial;
    private GameObject rider, commands;

    private void Rider()
    {
        (tutorial, rider) = Build(() =>
        {
            var r = new GameObject("Piloto") { tag = Tags.Player };
            r.transform.position = new Vector3(100f, 0f, 100f);
            r.AddComponent<BoxCollider>();
            r.AddComponent<Rigidbody>().isKinematic = true;
            var arm = new GameObject("Braco");
            arm.transform.SetParent(r.transform, false);
            arm.AddComponent<BoxCollider>().size = new Vector3(0.2f, 0.2f, 0.2f);
            arm.transform.localPosition = new Vector3(0f, 0f, 30f);
            var gc = new GameObject("GameController") { tag = Tags.GameController };
            var t = gc.AddComponent<ControlsTutorial>();
            commands = new GameObject("Comandos");
            t.commands = commands;
            return (t, r);
        });
    }

    /// <summary>An on-screen button registered under the name; a test presses it as a finger would.</summary>
    private VirtualButton Button(string inputName) => Build(() =>
    {
        var image = Ui.Image(Ui.Canvas("Canvas " + inputName), inputName, null, Color.white);
        var b = image.gameObject.AddComponent<VirtualButton>();
        b.inputName = inputName;
        return b;
    });

    private HintManagement Zone(Vector3 at, string message, string message2 = "", string button = "Jump")
    {
        var zone = Volume("Dica", at);
        return Build(() =>
        {
            var h = zone.AddComponent<HintManagement>();
            h.message = message;
            h.message2 = message2;
            h.changeMessageButton = button;
            return h;
        });
    }

    [Fact]
    public void AZone_ShowsItsMessage_FadesIt_AndSpeaksOnlyOnce()
    {
        Rider();
        var first = Zone(Vector3.Zero, "Ande com o analógico");
        var second = Zone(new Vector3(0f, 0f, 50f), "Suba na moto");
        Steps(2);
        MoveTo(rider, Vector3.Zero);
        Assert.Equal("Ande com o analógico", tutorial.Message);
        Seconds(2.2f);
        Assert.InRange(tutorial.Alpha, 0.99f, 1.1f);
        MoveTo(rider, new Vector3(100f, 0f, 100f));
        Assert.Equal("Ande com o analógico", tutorial.Message);
        Assert.False(first);
        Seconds(0.6f);
        Assert.InRange(tutorial.Alpha, 0.6f, 0.8f);
        MoveTo(rider, new Vector3(0f, 0f, 50f));
        Assert.Equal("Suba na moto", tutorial.Message);
        Assert.True(second);
    }

    [Fact]
    public void AChildColliderOfTheRider_DoesNothing()
    {
        Rider();
        Zone(Vector3.Zero, "Ande");
        Steps(2);
        MoveTo(rider, new Vector3(0f, 0f, -30f));
        Assert.Equal("", tutorial.Message);
    }

    [Theory]
    [InlineData("Toque em Pular", "Toque em Pular")]
    [InlineData("", "Primeira")]
    public void TheChangeButton_SwitchesToTheSecondMessage_OnlyWhenThereIsOne(string message2, string expected)
    {
        Rider();
        Zone(Vector3.Zero, "Primeira", message2, "Jump");
        var jump = Button("Jump");
        Steps(2);
        MoveTo(rider, Vector3.Zero);
        jump.OnPointerDown(null);
        Steps(2);
        jump.OnPointerUp(null);
        Steps(2);
        Assert.Equal(expected, tutorial.Message);
    }

    [Fact]
    public void TheCommandsPanel_IsUpExactlyWhileSubmitIsHeld()
    {
        Rider();
        var submit = Button("Submit");
        Steps(2);
        Assert.False(commands.activeSelf);
        submit.OnPointerDown(null);
        Steps(3);
        Assert.True(commands.activeSelf);
        submit.OnPointerUp(null);
        Steps(2);
        Assert.False(commands.activeSelf);
    }
}

public class FlyMarkTests : WorldFixture
{
    [Theory]
    [InlineData(50f, 7, true)]
    [InlineData(50f, 6, false)]
    [InlineData(0.05f, 9, false)]
    public void TheMarkAboveTheHead_ShowsOnTheSeventhFlyPressInARowInTheAir(float height, int presses, bool shown)
    {
        var (rider, fly) = Build(() =>
        {
            MobileGround.Slab(null, "Chao", Vector3.Zero, 0f, new Vector3(40f, 1f, 40f), Color.gray);
            var r = RiderOnFootBuilder.Build(new Vector3(0f, height, 0f));
            r.GetComponent<Rigidbody>().useGravity = false;
            var gc = new GameObject("GameController") { tag = Tags.GameController };
            gc.AddComponent<ControlsTutorial>().commands = new GameObject("Comandos");
            var image = Ui.Image(Ui.Canvas("Canvas Fly"), "Fly", null, Color.white);
            var b = image.gameObject.AddComponent<VirtualButton>();
            b.inputName = "Fly";
            return (r, b);
        });
        Steps(5);
        for (var i = 0; i < presses; i++)
        {
            fly.OnPointerDown(null);
            Steps(2);
            fly.OnPointerUp(null);
            Steps(2);
        }
        Assert.Equal(shown, rider.transform.Find(ControlsTutorial.MarkPath).gameObject.activeSelf);
    }
}
