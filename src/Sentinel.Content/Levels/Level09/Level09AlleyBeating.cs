using System.Numerics;
using Sentinel.Content.City;

namespace Sentinel.Content.Levels.Level09;

/// <summary>
/// Level 9: a gang has dragged a man out of the alley and beats him on the corner of its block.
/// The robot comes up the street from the south, fights the four of them off, and once they are
/// down lifts the man and flies him to the hospital, about 170 m to the north-east. The cut scene is <see cref="Level09CutScene"/>,
/// the fight <see cref="Level09Gang"/>.
/// </summary>
internal sealed class Level09AlleyBeating : LevelContent
{
    /// <summary>Where the man lies: on the east sidewalk of the alley's block, near its south-east corner.</summary>
    public static readonly Vector3 Victim = CityLayout.BlockCentre(Landmarks.Alley.Column, Landmarks.Alley.Row)
        + new Vector3(CityLayout.BlockSize / 2f - CityLayout.SidewalkWidth / 2f, CityLayout.SidewalkHeight, -7.5f);

    public override LevelPlan Plan { get; } = new(9, "Alley Beating", LevelKind.Dual,
        "Thugs have dragged a man out of the alley and are beating him. Take out all 4 of them, then pick up the victim and get him to the hospital.",
        // Up the street, 30 m south, out of the gang's sight, facing north toward them.
        new Pose(new Vector3(CityLayout.Intersection(Landmarks.Alley.Column + 1, Landmarks.Alley.Row).X - 1.5f, 0f, Victim.Z - 30f), 0f))
    {
        CriminalCount = Level09Gang.Size,
        // Beside him at the kerb, facing him.
        PickUp = new Pose(Victim + new Vector3(1.4f, 0f, 0f), -90f),
    };

    public override LevelContribution Fill(LevelFrame frame, LevelContext context)
    {
        var area = frame.MissionArea;
        var rescue = new Engine.Core.GameObject("RescueObjs");
        rescue.Transform.SetParent(area, worldPositionStays: false);
        var lying = Level09CutScene.Lying(rescue.Transform);
        var carried = Level09CutScene.Carried(context.CarryPoint);
        var pickingSpot = RescueKit.Spots(area, context, Victim);
        Level09Gang.Build(rescue.Transform, thenShow: pickingSpot);
        rescue.SetActive(false);
        var cutScene = Level09CutScene.Build(area, rescue);
        return new LevelContribution
        {
            CutSceneCameras = [cutScene.Camera],
            DummyCriminals = [cutScene.Cast],
            RealCriminal = rescue,
            LyingPerson = lying,
            CarriedPerson = carried,
        };
    }
}
