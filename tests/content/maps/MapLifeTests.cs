/*
 * Loads each scene of MapScenes.All into a booted headless engine and checks that it shows life
 * from the start. The scene's MapSite gives the built model, whose flock count must match the
 * FlockFlight components found in the scene. Each flight's birds are its transform's children,
 * measured before and after thirty steps.
 */
using System.Numerics;
using Farlane.Content.Maps;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Content;

public class MapLifeTests
{
    [Fact]
    public void Every_map_sets_something_moving_and_its_birds_fly_round_their_flock() => Isolated.Run(() =>
    {
        Headless.Boot(withContent: true);
        foreach (var plan in MapScenes.All)
        {
            Scenes.LoadAsync(plan.Scene);
            Headless.Steps(3);
            var site = MapSite.Current ?? throw new Exception($"{plan.Scene} has no map site");
            var model = site.Model ?? throw new Exception($"{plan.Scene} was not built");
            Assert.True(model.Plumes.Count + model.Flocks.Count + model.Specks.Count > 0, $"{plan.Scene}: nothing moves");
            // The map's own smoke and motes; the hunt's impact puffs wait, unseen, for a shot.
            foreach (var particles in site.SceneObject.GetComponentsInChildren<ParticleSystem>())
                Assert.True(particles.ParticleCount > 0, $"{plan.Scene} / {particles.Name}: no smoke or motes showing when the map appears");
            var flights = Scenes.FindAll<FlockFlight>();
            Assert.Equal(model.Flocks.Count, flights.Count);
            foreach (var flight in flights)
            {
                var birds = flight.Transform.Children;
                Assert.Equal(flight.Flock.Birds, birds.Count);
                // ToArray takes the positions now; a lazy Select would read them after the steps
                // and compare each bird with itself.
                var before = birds.Select(b => b.Position).ToArray();
                Headless.Steps(30);
                for (var i = 0; i < birds.Count; i++)
                {
                    var at = birds[i].Position;
                    Assert.True(Vector3.Distance(at, before[i]) > 1f, $"{plan.Scene} / {flight.Name} / bird {i + 1} hangs still");
                    // Height is left out of the reach. A flock of radius 20 lets a bird come
                    // almost 26 m from its centre.
                    var reach = new Vector2(at.X - flight.Flock.Centre.X, at.Z - flight.Flock.Centre.Z).Length();
                    Assert.True(reach < flight.Flock.Radius * 1.3f, $"{plan.Scene} / {flight.Name} / bird {i + 1} strays {reach:0} m out");
                }
            }
        }
    });
}
