using System.Numerics;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Bench.Frames.City;

/// <summary>The police car out chasing the ridden bike, parked; when the car gets close, the bike is put at the far corner of the city.</summary>
internal sealed class CityChase : CityScenario
{
    private Policia car;
    private GameObject bike;
    private int corner;

    public override void Begin(GameRuntime runtime, ScriptedInput input)
    {
        Ativar.codi = 1;
        car = GameObject.FindObjectOfType<Policia>(includeInactive: true);
        bike = MotoPilotada.Atual();
    }

    public override void BeforeFrame()
    {
        if (!car.gameObject.activeInHierarchy || Vector3.Distance(car.transform.position, bike.transform.position) > 25f) return;
        var far = CityLayout.StreetLine(corner++ % 2 == 0 ? -CityLayout.Reach - 1 : CityLayout.Reach);
        bike.transform.position = new Vector3(far, BikeModel.OriginHeight + 0.05f, far);
        bike.GetComponent<Rigidbody>().velocity = Vector3.Zero;
    }

    private int cornerAtStart;

    public override void StartCounting() => cornerAtStart = corner;

    public override string Summary => $"chase: the car caught up with the bike {corner - cornerAtStart} times";
}
