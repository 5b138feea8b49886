/*
 * Builds the town through CityFixture and checks that the build is repeatable and that its objects
 * carry the expected tag, layer and static flag. Describe flattens a whole town into one string,
 * so two builds can be compared with a single equality.
 */
using System.Text;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Game.Tests.City;

public sealed class CityBuildTests
{
    [Fact]
    public void The_fixed_seed_builds_the_same_town_every_time()
    {
        // Each call builds and disposes its own town, so the second text cannot come from objects
        // of the first.
        Assert.Equal(Describe(), Describe());
    }

    [Fact]
    public void Everything_in_the_town_is_environment_on_layer_0_and_drawn_static()
    {
        using var city = new CityFixture();

        foreach (var transform in CityFixture.Descendants(city.Environment))
        {
            Assert.Equal("Environment", transform.GameObject.Tag);
            Assert.Equal(0, transform.GameObject.Layer);
        }
        Assert.All(city.Environment.GameObject.GetComponentsInChildren<MeshRenderer>(), renderer => Assert.True(renderer.IsStatic, renderer.Name));
    }

    // Every drawn piece and every path point, in order.
    private static string Describe()
    {
        using var city = new CityFixture();
        var text = new StringBuilder();
        foreach (var renderer in city.Environment.GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            // Position and scale are taken in world space, and pieces are written in traversal
            // order, so a change of order alone also makes the texts differ.
            text.Append(renderer.Name).Append(renderer.Transform.Position).Append(renderer.Transform.LossyScale).Append(renderer.Material!.Color).AppendLine();
        }
        foreach (var path in city.Map.TrafficLanes.Concat(city.Map.Sidewalks))
        {
            text.Append(path.Name).AppendJoin(' ', path.points).AppendLine();
        }
        return text.ToString();
    }
}
