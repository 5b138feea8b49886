using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Models;

namespace Sentinel.Content.Levels.Level18;

/// <summary>
/// Level 18: drug dealers close a deal in the quiet back street between the ring road and the
/// north-west loop, a witness they caught lying bound by their van. The robot comes up the side street
/// from the south, takes the five of them out, and once they are down carries the witness to the
/// hospital, about 250 m to the east. The cut scene is <see cref="Level18CutScene"/>, the fight
/// <see cref="Level18Gang"/>.
/// </summary>
internal sealed class Level18DealersHostage : LevelContent
{
    /// <summary>The back street's centre line (z) and its middle (x): no traffic loop drives it.</summary>
    public static readonly Vector3 Street = new(-3.5f * CityLayout.Pitch, 0f, 2f * CityLayout.Pitch);

    /// <summary>The north kerb's sidewalk, at its middle.</summary>
    public const float NorthSidewalk = CityLayout.StreetWidth / 2f + CityLayout.SidewalkWidth / 2f;

    /// <summary>From a street's centre line to a spot by its kerb, two metres clear of the inner lane's cars.</summary>
    private const float KerbSide = CityLayout.StreetWidth / 2f - 1.4f;

    /// <summary>Where the witness lies: on the north sidewalk, behind the van.</summary>
    public static readonly Vector3 Witness = Street + new Vector3(0.5f, CityLayout.SidewalkHeight, NorthSidewalk);

    public static readonly HumanoidLook WitnessLook = HumanoidLooks.Civilian(7, female: false);

    public override LevelPlan Plan { get; } = new(18, "Dealers' Hostage", LevelKind.Dual,
        $"Drug dealers are holding a witness in a back street of the old town. Take out all {Level18Gang.Size} of them, then carry the witness to the hospital.",
        // In the side street south of the corner, out of the lookout's sight, facing the corner where
        // the back street turns off to the west: by the kerb, clear of the traffic and of the people
        // walking the sidewalk.
        new Pose(new Vector3(-3f * CityLayout.Pitch + KerbSide, 0f, Street.Z - 20f), 0f))
    {
        CriminalCount = Level18Gang.Size,
        // Beside the witness on the sidewalk, facing him.
        PickUp = new Pose(Witness + new Vector3(1.4f, 0f, 0f), -90f),
    };

    public override LevelContribution Fill(LevelFrame frame, LevelContext context)
    {
        var area = frame.MissionArea;
        var witness = RescueKit.Injured(area, "Witness", WitnessLook, Witness, yaw: 90f);
        // He lies there from the first shot of the cut scene.
        witness.SetActive(true);
        var pickingSpot = RescueKit.Rescue(area, context, witness, WitnessLook);
        var realCriminals = Level18Gang.Build(area, thenShow: pickingSpot);
        var cutScene = Level18CutScene.Build(area, realCriminals);
        return new LevelContribution
        {
            CutSceneCameras = [cutScene.cutSceneCam!],
            DummyCriminals = [cutScene.dummyCriminals!],
            RealCriminal = realCriminals,
        };
    }
}
