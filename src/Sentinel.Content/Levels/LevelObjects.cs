using Sentinel.Engine.Core;
using Sentinel.Game.Flow;

namespace Sentinel.Content.Levels;

/// <summary>What the levels hand to the hub and the HUD once built: each level's contribution beside its facts.</summary>
public sealed record LevelObjects(LevelHandler Handler, GameObject SkipButton, IReadOnlyList<(LevelFacts Facts, LevelContribution Contribution)> Levels);
