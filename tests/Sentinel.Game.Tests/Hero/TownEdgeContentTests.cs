/*
 * Checks the robot's movement limit against the real town and the real levels rather than against
 * made-up geometry. One game is started from level 1, and the hero's edge values are then compared
 * with the city layout, with the town's box colliders and with the start and pick-up places of the
 * level models. Both loops are guarded by a count, because an empty list would pass without
 * checking anything.
 */
using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Engine.Physics;
using Sentinel.Game.Flow;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Hero;

public sealed class TownEdgeContentTests
{
    // The edge comes from the town's size, not from a number of its own: it lies beyond every street
    // and building, and no level puts the robot or its goals where the edge would already hold it back.
    [Fact]
    public void The_robot_s_edge_lies_beyond_the_town_and_every_level_s_places_lie_clear_of_its_band()
    {
        using var play = new GameplayHost();
        play.StartFromCard(1);
        play.Game.StepGameSeconds(0.5);
        var hero = play.Hero;
        // Inside this distance the edge has no effect yet; between it and edgeHalfExtent the robot
        // is slowed.
        var clear = hero.edgeHalfExtent - hero.edgeSoftness;

        Assert.True(hero.edgeHalfExtent > CityLayout.HalfExtent + CityLayout.StreetWidth, $"edge at {hero.edgeHalfExtent}");
        var town = play.Game.World.RootObjects.Single(root => root.Name == "Environment");
        var solids = town.GetComponentsInChildren<BoxCollider>().Where(box => box.GameObject.Name != "Ground").ToList();
        Assert.True(solids.Count > 100, $"{solids.Count} solids in the town");
        foreach (var collider in solids)
        {
            var at = collider.Transform.Position;
            // The edge is a square around the origin, so the larger of the two absolute
            // coordinates decides: a box at X 30, Z -50 counts as 50. It is the collider's
            // position that is tested, not its far side.
            Assert.True(MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Z)) < hero.edgeHalfExtent, $"{collider.GameObject.Name} at {at} lies beyond the edge");
        }
        var models = Enumerable.Range(0, play.Levels.Transform.ChildCount)
            .Select(i => play.Levels.Transform.GetChild(i).GameObject.GetComponent<LevelModel>())
            .OfType<LevelModel>()
            .ToList();
        Assert.True(models.Count >= 20, $"{models.Count} levels");
        foreach (var model in models)
        {
            foreach (var place in new[] { model.startPosition, model.pickingPosition }.OfType<Sentinel.Engine.Core.Transform>())
            {
                var at = place.Position;
                Assert.True(MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Z)) < clear, $"{model.GameObject.Name}: {place.GameObject.Name} at {at} lies in the edge's band");
            }
        }
    }
}
