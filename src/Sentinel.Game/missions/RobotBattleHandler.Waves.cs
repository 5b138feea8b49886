using Sentinel.Engine.Core;
using Sentinel.Game.Flow;

namespace Sentinel.Game.Missions;

/// <summary>
/// The waves: each one draws how many enemies come and where, away from every position the wave
/// before used (two of one wave may share a place), announces the count as the kill target and
/// puts one copy of the enemy at each drawn position. The hub asks for the next wave each time
/// the last enemy of one dies.
/// </summary>
public sealed partial class RobotBattleHandler : GamePlayManager.IWaveSpawner
{
    public delegate void EnemiesToKill(int count);

    /// <summary>A wave's size, raised before it spawns: the hub's new kill target.</summary>
    public static event EnemiesToKill? SetEnemiesToKill;

    /// <summary>What each enemy of a wave is a copy of.</summary>
    public Template? enemy;

    /// <summary>Where enemies appear; more of them than the largest wave, so a free one always remains.</summary>
    public List<Transform> spawnPositions = [];

    /// <summary>A wave's size is drawn from the minimum (inclusive, at least 1) to the maximum (exclusive).</summary>
    public int minimumEnemiesToSpawn = 1, maximumEnemiesToSpawn = 2;

    /// <summary>The spawn-position indexes of this wave and of the one before, valid up to their counts.</summary>
    public int[] newPositions = [], lastSpawnPosition = [];

    public int numberOfEnemiesToSpawn;

    /// <summary>Where the copies live, so they go with the level; the handler's own object when unset.</summary>
    public Transform? enemiesParent;

    /// <summary>Draws the waves; headless runs and tests seed it.</summary>
    public Random random = GameRandom.Current;

    /// <summary>How many entries of <see cref="lastSpawnPosition"/> the previous wave used: none before the first wave.</summary>
    private int lastEnemiesCount;

    private bool positionMatched;

    /// <summary>The next wave: its positions drawn, its size announced, its enemies placed.</summary>
    public void ManageEnemies()
    {
        SelectSpawnPositions();
        SpawnEnemy();
    }

    public void SelectSpawnPositions()
    {
        positionMatched = true;
        var minimum = Math.Max(1, minimumEnemiesToSpawn);
        numberOfEnemiesToSpawn = random.Next(minimum, Math.Max(minimum, maximumEnemiesToSpawn));
        if (newPositions.Length < numberOfEnemiesToSpawn)
        {
            newPositions = new int[numberOfEnemiesToSpawn];
        }
        // With every position taken by the last wave (content that breaks the rule above), any draw stands.
        var avoidLast = Enumerable.Range(0, spawnPositions.Count).Any(index => !UsedByLastWave(index));
        for (var i = 0; i < numberOfEnemiesToSpawn; i++)
        {
            do
            {
                newPositions[i] = random.Next(spawnPositions.Count);
                positionMatched = avoidLast && UsedByLastWave(newPositions[i]);
            }
            while (positionMatched);
        }
        if (lastSpawnPosition.Length < numberOfEnemiesToSpawn)
        {
            lastSpawnPosition = new int[numberOfEnemiesToSpawn];
        }
        Array.Copy(newPositions, lastSpawnPosition, numberOfEnemiesToSpawn);
        lastEnemiesCount = numberOfEnemiesToSpawn;
        SetEnemiesToKill?.Invoke(numberOfEnemiesToSpawn);
    }

    /// <summary>One copy of the enemy at each drawn position, facing the way the position does.</summary>
    public void SpawnEnemy()
    {
        if (enemy is null || spawnPositions.Count == 0)
        {
            Log.Error($"{GameObject.Name} has no enemy or no spawn positions to send a wave from");
            return;
        }
        for (var i = 0; i < numberOfEnemiesToSpawn; i++)
        {
            var at = spawnPositions[newPositions[i]];
            enemy.Instantiate(at.Position, at.Rotation, enemiesParent ?? Transform);
        }
    }

    private bool UsedByLastWave(int index)
    {
        for (var j = 0; j < lastEnemiesCount; j++)
        {
            if (lastSpawnPosition[j] == index)
            {
                return true;
            }
        }
        return false;
    }
}
