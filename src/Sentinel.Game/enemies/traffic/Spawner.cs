using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Game.Enemies.Traffic;

/// <summary>
/// Keeps up a population of copies of a template around its point: while fewer objects of the
/// copies' tag are in the scene than <see cref="enemyCount"/>, one copy every
/// <see cref="timeSpawnMax"/> frames, scattered over whole units round the point and 20 units above it.
/// </summary>
public sealed class Spawner : Component
{
    private const int DefaultInterval = 10;
    private const float DropHeight = 20f;

    /// <summary>What is copied.</summary>
    public Template? Objectman;

    /// <summary>The tag the copies wear, which is the tag counted in the scene.</summary>
    public string objectTag = GameObject.Untagged;

    /// <summary>The population to keep up.</summary>
    public float enemyCount;

    /// <summary>Frames between spawns; 10 when it is 0 or less.</summary>
    public int timeSpawnMax;

    /// <summary>Horizontal scatter, in whole units.</summary>
    public int radiun;

    /// <summary>Frames since the last spawn.</summary>
    public float timeSpawn;

    /// <summary>Draws the scatter; content may seed it.</summary>
    public Random random = GameRandom.Current;

    protected override void Start()
    {
        if (GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Enabled = false;
        }
    }

    protected override void Update()
    {
        timeSpawn += 1f;
        // The count decides only once the interval has passed, so it is taken only then.
        var interval = timeSpawnMax > 0 ? timeSpawnMax : DefaultInterval;
        if (timeSpawn < interval || Objectman is null || GameObject.CountWithTag(objectTag) >= enemyCount)
        {
            return;
        }
        var scatter = new Vector3(random.Next(-radiun, radiun), DropHeight, random.Next(-radiun, radiun));
        var copy = Objectman.Instantiate(Transform.Position + scatter, Quaternion.Identity);
        if (!copy.CompareTag(objectTag))
        {
            Log.Warning($"Spawner {GameObject.Name}: the copy of {Objectman.Name} is tagged {copy.Tag}, not {objectTag}");
        }
        timeSpawn = 0f;
    }
}
