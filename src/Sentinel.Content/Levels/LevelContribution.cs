using Sentinel.Engine.Core;

namespace Sentinel.Content.Levels;

/// <summary>
/// What one level's content hands outside its own object. The level's rules by number (jet, kick,
/// which person slots it fills) are its <see cref="Game.Flow.LevelFacts"/>, not restated here.
/// </summary>
public sealed record LevelContribution
{
    public static readonly LevelContribution None = new();

    /// <summary>Cameras of the opening cut scene, switched off by the skip button.</summary>
    public IReadOnlyList<GameObject> CutSceneCameras { get; init; } = [];

    /// <summary>Criminals played by dummies in the cut scene, removed by the skip button.</summary>
    public IReadOnlyList<GameObject> DummyCriminals { get; init; } = [];

    /// <summary>The playable criminal the skip button shows.</summary>
    public GameObject? RealCriminal { get; init; }

    /// <summary>The injured person lying at the pick-up spot, hidden once the robot holds them.</summary>
    public GameObject? LyingPerson { get; init; }

    /// <summary>The same person in the robot's arms, shown once lifted.</summary>
    public GameObject? CarriedPerson { get; init; }

    /// <summary>A battle level's wave spawner, which the hub asks for each next wave.</summary>
    public Game.Flow.GamePlayManager.IWaveSpawner? Waves { get; init; }
}
