/*
 * Picks blocks by distance from the focus, sets spawners on their corners and places the starting
 * crowd along the same loops. Each spawner holds a template whose delegate assembles a person
 * bound to that spawner's loop. One Random serves placement, looks, speeds and the spawners, and
 * PopulationBuilder has already drawn from it for the traffic, so adding or reordering a draw
 * changes the people that follow even with the same seed.
 */
using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Clips;
using Sentinel.Content.Models;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game;
using Sentinel.Game.Combat;
using Sentinel.Game.Enemies.Traffic;
using Sentinel.Game.Kits.Paths;

namespace Sentinel.Content.Population;

/// <summary>
/// The people on the sidewalks: spawn points on the corners of blocks round a focus, nearest first,
/// each keeping up the town's whole count of pedestrians between them; a
/// pedestrian steps onto its block's walking loop and walks it, running when frightened.
/// </summary>
internal static class Pedestrians
{
    private const int Scatter = 3;
    private const float Radius = 0.3f, Height = 1.75f;

    public static void Build(Transform parent, IReadOnlyList<WaypointPath> sidewalks, int count, Vector3 focus, Random random)
    {
        // Also guards the modulo by blocks.Length below: with at least one sidewalk, the nearest
        // block passes the filter and the array is not empty.
        if (count <= 0 || sidewalks.Count == 0)
        {
            return;
        }
        // Every other block in order of distance from the focus, so the points spread a little wider.
        var blocks = sidewalks
            .Select((loop, index) => (Loop: loop, Index: index))
            .OrderBy(entry => Vector2.Distance(Flat(Centre(entry.Loop)), Flat(focus)))
            .ThenBy(entry => entry.Index)
            .Where((_, order) => order % 2 == 0)
            .Select(entry => entry.Loop)
            .ToArray();
        // Division rounded up, so a remainder still gets a point: at 4 people per point, 40 people
        // need 10 points and 41 need 11.
        var points = (count + PopulationPlan.PedestriansPerPoint - 1) / PopulationPlan.PedestriansPerPoint;
        var placed = 0;
        for (var i = 0; i < points; i++)
        {
            // Points go round the blocks first and move to the next corner after each full round.
            // With 6 blocks, point 7 lands on block 1, corner 1.
            var loop = blocks[i % blocks.Length];
            var corner = loop.points[i / blocks.Length % loop.points.Count];
            var point = new GameObject("PedestrianSpawner");
            point.Transform.SetParent(parent, worldPositionStays: false);
            point.Transform.Position = corner;
            var spawner = point.AddComponent<Spawner>();
            var template = Template(parent, loop, random);
            spawner.Objectman = template;
            spawner.objectTag = PopulationTags.Pedestrian;
            spawner.enemyCount = count;
            spawner.radiun = Scatter;
            spawner.random = random;
            // The street is full from the first frame: the spawners only make up for people who leave.
            for (var k = 0; k < PopulationPlan.PedestriansPerPoint && placed < count; k++, placed++)
            {
                // A random distance along the loop spreads the first people round the block
                // instead of bunching them at the spawner's corner.
                template.Instantiate(loop.PointAt((float)random.NextDouble() * loop.Length), Quaternion.Identity);
            }
        }
    }

    /// <summary>
    /// The delegate draws its random numbers when it runs, not when the template is created, so
    /// people from one template differ in looks and speed.
    /// </summary>
    private static Template Template(Transform parent, WaypointPath loop, Random random) => new("Pedestrian", () =>
    {
        var variant = random.Next(0, 1000);
        var model = HumanoidModel.Build("Pedestrian", HumanoidLooks.Civilian(variant, female: variant % 2 == 0), parent);
        var person = model.Root;
        person.Tag = PopulationTags.Pedestrian;
        person.Layer = Layers.Characters;

        var clips = person.AddComponent<ClipPlayer>();
        clips.AddClip(HumanoidClips.Get(ClipNames.Walk));
        clips.AddClip(HumanoidClips.Get(ClipNames.Run));
        clips.FireEvents = false;
        clips.PlayAutomatically = false;
        var walker = person.AddComponent<WaypointMover>();
        walker.path = loop;
        var body = person.AddComponent<Rigidbody>();
        // Kinematic, so the path mover sets the position and physics forces do not push the person
        // off the loop.
        body.IsKinematic = true;
        var capsule = person.AddComponent<CapsuleCollider>();
        capsule.Radius = Radius;
        capsule.Height = Height;
        // Raised by half the height so the capsule's foot rests at the object's origin.
        capsule.Center = new Vector3(0f, Height * 0.5f, 0f);

        var pedestrian = person.AddComponent<Pedestrian>();
        pedestrian.walker = walker;
        pedestrian.clips = clips;
        // Walking speeds run from 1.1 up to 1.6 and running speeds from 3.8 up to 4.6, so the two
        // ranges do not overlap.
        pedestrian.walkSpeed = 1.1f + (float)random.NextDouble() * 0.5f;
        pedestrian.runSpeed = 3.8f + (float)random.NextDouble() * 0.8f;
        return person;
    });

    /// <summary>
    /// The mean of the loop's points; an empty loop falls back to its own position, which avoids a
    /// division by zero.
    /// </summary>
    private static Vector3 Centre(WaypointPath loop)
    {
        if (loop.points.Count == 0)
        {
            return loop.Transform.Position;
        }
        var sum = Vector3.Zero;
        foreach (var point in loop.points)
        {
            sum += point;
        }
        return sum / loop.points.Count;
    }

    /// <summary>
    /// Drops the height, so blocks are ranked by distance over the ground alone.
    /// </summary>
    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);
}
