using System.Numerics;
using Phagefire.Tests.Game.combat;

namespace Phagefire.Tests.Game.host;

public class PilotForecastTests
{
    private const float ShipY = -3.3f;

    // The pilot runs forward only the viruses that can reach the ship's height; one it leaves out
    // must be one whose whole run never comes near it, however fast it falls or wherever it leaps.
    [Theory]
    [InlineData(null, 1f)]
    [InlineData(null, 6f)]
    [InlineData(null, 14f)]
    [InlineData(SpecialVirusKind.crasher, 6f)]
    public void A_virus_left_out_of_the_forecast_never_comes_within_reach_of_the_ship(SpecialVirusKind? kind, float speed)
    {
        using var game = VirusStage.Menu();
        var template = kind is { } special ? SpecialVirusStage.Template(special) : VirusStage.AllTemplates[0];
        var virus = VirusStage.Spawn(game, new Vector3(0.5f, 0f, 0f), template: template);
        game.Step();
        virus.speed = speed;
        if (virus.GetComponent<crasher>() is { } jumper) jumper.counter = 0.5f;
        int neverNear = 0;
        for (float y = -5.5f; y <= 5.5f; y += 0.05f)
        {
            virus.Owner.Position = new Vector3(0.5f, y, 0f);
            var forecast = new VirusCourse();
            PilotForecast.Virus(virus.Owner, new Vector2(0f, ShipY), forecast);
            // Seen from its own height the virus is always run forward; its path does not depend on the ship.
            var whole = new VirusCourse();
            PilotForecast.Virus(virus.Owner, new Vector2(0f, y), whole);
            whole.FindNear(ShipY);
            Assert.Equal((whole.NearFrom, whole.NearTo), (forecast.NearFrom, forecast.NearTo));
            Assert.Equal(whole.Reach, forecast.Reach);
            if (!whole.Near) neverNear++;
        }
        Assert.True(neverNear > 0, "every height came near the ship: the heights tried do not reach far enough");
    }
}
