using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Enemies;
using Sentinel.Content.Models;

namespace Sentinel.Content.Levels.Level20;

/// <summary>
/// Level 20: a blast opens the prison's cell block and the convicts pour into the yard, making for
/// the gate. The robot stands inside the gate and holds the yard against three waves of two to four
/// escapees in orange, sent out of the cell block and from round the yard; the cut scene is <see cref="Level20CutScene"/>.
/// </summary>
internal sealed class Level20PrisonBreak : LevelContent
{
    /// <summary>The middle of the yard, on its surface.</summary>
    public static readonly Vector3 Yard = Landmarks.PrisonYard.Centre + new Vector3(0f, CityLayout.SidewalkHeight, 0f);

    /// <summary>The cell block's door, at the middle of its south face.</summary>
    public static readonly Vector3 CellDoor = Yard + new Vector3(0f, 0f, 2.4f);

    /// <summary>The barred gate in the south wall.</summary>
    public static readonly Vector3 Gate = Yard + new Vector3(0f, 0f, -11.2f);

    public const int Waves = 3;

    private const uint PrisonOrange = 0xF28C28;

    /// <summary>Where the waves appear: out of the cell block, along the side walls and by the watchtower.</summary>
    private static readonly Pose[] SpawnPositions =
    [
        new(CellDoor + new Vector3(0f, 0f, -0.8f), 180f),
        new(CellDoor + new Vector3(-5f, 0f, -0.8f), 170f),
        new(CellDoor + new Vector3(5f, 0f, -0.8f), 190f),
        new(Yard + new Vector3(-9f, 0f, -2f), 110f),
        new(Yard + new Vector3(9.5f, 0f, -6.5f), 260f),
        new(Yard + new Vector3(-5.5f, 0f, -8.5f), 60f),
    ];

    public override LevelPlan Plan { get; } = new(20, "Prison Break", LevelKind.Shooting,
        $"The convicts are breaking out of the prison. Hold the yard inside the gate and stop all {Waves} waves of escapees.",
        // Well inside the gate, so the camera behind stays in the yard, facing the cell block.
        new Pose(Gate + new Vector3(0f, 0f, 7.5f), 0f));

    /// <summary>A criminal's or thug's build and face in the prison's orange overalls.</summary>
    public static HumanoidLook Convict(Game.Combat.EnemyDefinition kind, int variant) =>
        EnemyTemplate.Look(kind, variant) with
        {
            Shirt = PrisonOrange,
            Trousers = PrisonOrange,
            Shoes = 0xEDEDED,
            Headwear = Headwear.None,
            Accent = 0x222222,
            Jacket = 0,
        };

    public override LevelContribution Fill(LevelFrame frame, LevelContext context)
    {
        var criminal = WaveKit.Charging(EnemyKinds.Criminal, 24f);
        var thug = WaveKit.Charging(EnemyKinds.Thug, 24f);
        var battle = WaveKit.Battle(frame.MissionArea, context, "EscapedConvict",
            [new WaveEnemy(criminal, variant => Convict(criminal, variant)), new WaveEnemy(thug, variant => Convict(thug, variant))],
            minimum: 2, maximum: 5, SpawnPositions);
        Level20CutScene.Build(battle);
        return new LevelContribution { Waves = battle };
    }
}
