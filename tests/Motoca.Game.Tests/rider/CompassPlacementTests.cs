/*
 * Loads the mobile scene, reads the compass's height on foot, then taps M to ride and reads it
 * again.
 */
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Game.Tests.Rider;

/// <summary>The tutorial writes its hints across the top on foot; the compass must not sit under them.</summary>
public class CompassPlacementTests : RiderFixture
{
    [Fact]
    public void OnFootTheCompassSitsBelowTheHints_AndRidingItGoesBackToTheTop()
    {
        Store.UseMemory();
        GameScenes.RegisterAll(runtime);
        Assert.True(runtime.Scenes.LoadSceneNow(SceneNames.SceneMobile));
        Steps(30);
        var compass = GameObject.FindObjectOfType<NavigationHud>().GetComponentsInChildren<Image>(true).First(i => i.name == "Compass");
        // Y counts downward from the top as negative, so -100 or less clears the hint band and -10
        // is just under the edge.
        var top = compass.rectTransform.anchoredPosition.Y;
        Assert.True(top <= -100f, $"compass top edge at {-top} under the 100-pixel hint band");

        // The key is held for three steps so the game sees it, then released.
        input.Hold(KeyCode.M);
        Steps(3);
        input.Release(KeyCode.M);
        Steps(3);
        Assert.Equal(-10f, compass.rectTransform.anchoredPosition.Y, 1);
    }
}
