/*
 * Gives the rider's control to one bike of the list and points the camera at it.
 */
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>Hands control and the camera to one bike of a list.</summary>
public class BikeSwitch : Behaviour
{
    public GameObject[] Bikes;
    /// <summary>The camera carrying <see cref="BikeCamera"/>.</summary>
    public GameObject MyCamera;

    /// <summary>
    /// Every entry needs a BikeControl. An index outside the list switches all bikes off and leaves
    /// the camera on its former target.
    /// </summary>
    public void CurrentBikeActive(int current)
    {
        for (var i = 0; i < Bikes.Length; i++)
        {
            var bike = Bikes[i].GetComponent<BikeControl>();
            if (i == current) Follow(bike);
            else bike.activeControl = false;
        }
    }

    private void Follow(BikeControl bike)
    {
        var camera = MyCamera.GetComponent<BikeCamera>();
        camera.target = bike.transform;
        camera.Switch = 0;
        camera.cameraSwitchView = bike.bikeSetting.cameraSwitchView;
        camera.BikerMan = bike.bikeSetting.bikerMan;
        bike.activeControl = true;
    }
}
