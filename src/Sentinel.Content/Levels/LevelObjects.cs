using Sentinel.Engine.Core;
using Sentinel.Game.Flow;

namespace Sentinel.Content.Levels;

/// <summary>What the levels hand to the hub and the HUD once built.</summary>
public sealed record LevelObjects(
    LevelHandler Handler,
    GameObject SkipButton,
    GameObject Level6LyingPerson,
    GameObject MareezMuhtarma,
    GameObject DummyWomanPatient);
