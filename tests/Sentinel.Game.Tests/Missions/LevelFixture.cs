using Sentinel.Content.Levels;
using Sentinel.Engine.Core;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Missions;

/// <summary>The twenty levels built under an inactive level handler, with a stand-in robot, carry point and fly button.</summary>
internal sealed class LevelFixture
{
    public LevelFixture(GameTestHost game) => game.Load(() =>
    {
        Root = new GameObject("levelHandler");
        // Deactivated before the levels are built, so nothing under it starts until a test
        // activates the root.
        Root.SetActive(false);
        Robot = new GameObject("character") { Tag = "Player" };
        CarryPoint = new GameObject("CarryPoint");
        CarryPoint.Transform.SetParent(Robot.Transform, worldPositionStays: false);
        FlyButton = new GameObject("heliBtn");
        Objects = LevelsBuilder.Build(Root, new LevelContext(Robot.Transform, CarryPoint.Transform, FlyButton));
    });

    public GameObject Root { get; private set; } = null!;

    public GameObject Robot { get; private set; } = null!;

    public GameObject CarryPoint { get; private set; } = null!;

    public GameObject FlyButton { get; private set; } = null!;

    public LevelObjects Objects { get; private set; } = null!;

    /// <summary>
    /// The placeholder at index 0 makes the child index equal the level number.
    /// </summary>
    public GameObject Level(int number) => Root.Transform.GetChild(number).GameObject;

    /// <summary>
    /// Includes inactive objects, as levels are built asleep, and throws with the level and type
    /// named instead of returning null.
    /// </summary>
    public T In<T>(int level) where T : class =>
        Level(level).GetComponentInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException($"level {level} has no {typeof(T).Name}");
}
