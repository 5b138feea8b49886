using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Models;
using Sentinel.Engine.Core;
using Sentinel.Game.Missions;

namespace Sentinel.Content.Levels.Level11;

/// <summary>
/// Level 11: robbers leaving the bank with three hostages shoot one of them down and drag the other
/// two back inside. The robot carries the wounded hostage along the bank's front to the ambulance
/// waiting at its west corner; under a fade the robbers come back out, and once all four are down
/// it carries the hurt second hostage to the ambulance too, while the third, unhurt, cheers.
/// The cut scene is <see cref="Level11CutScene"/>, the second stage <see cref="Level11Stage2"/>.
/// </summary>
internal sealed class Level11ThreeHostages : LevelContent
{
    /// <summary>The line along the bank's forecourt, just short of its steps, on which the action runs.</summary>
    public const float FrontZ = 9.4f;

    private static readonly Vector3 Door = Landmarks.Bank.Door;

    /// <summary>Where the first hostage falls: before the bank's doors, lying toward the east.</summary>
    public static readonly Vector3 FirstHostage = new(Door.X, Door.Y, FrontZ);

    /// <summary>
    /// Where the hurt second hostage lies in the second stage: like the robbers, far enough east of the
    /// ambulance that the camera, behind the robot as it steps into the ring, does not see them come.
    /// </summary>
    public static readonly Vector3 SecondHostage = new(Door.X - 2.4f, Door.Y, FrontZ);

    /// <summary>The hostages lie facing east, the way the robot comes from.</summary>
    public const float HostageYaw = 90f;

    /// <summary>The ring at the ambulance, on the bank's west corner: safety for both hostages.</summary>
    public static readonly Vector3 SafePlace = new(Door.X - 10.4f, Door.Y, FrontZ);

    /// <summary>The robot lifts a hostage from their east side, facing west, so it carries them on toward the ambulance.</summary>
    private static Pose LiftFrom(Vector3 hostage) => new(hostage + new Vector3(1.4f, 0f, 0f), -90f);

    public static readonly HumanoidLook FirstLook = HumanoidLooks.Civilian(3, female: true);
    public static readonly HumanoidLook SecondLook = HumanoidLooks.Civilian(6, female: false);
    public static readonly HumanoidLook ThirdLook = HumanoidLooks.Civilian(1, female: true);

    public static Pose SecondLift => LiftFrom(SecondHostage);

    public override LevelPlan Plan { get; } = new(11, "Three Hostages", LevelKind.Dual,
        "Robbers have shot a hostage outside the bank and dragged two more back inside. Carry the wounded one to the ambulance at the bank's corner. "
        + $"When the robbers come out again, take down all {Level11Stage2.GangSize} and carry the second hostage to the ambulance too.",
        // At the forecourt's east end, out of the cut scene's sight and clear of the sidewalk's walkers,
        // facing the steps; the fallen hostage lies along the front to the left.
        new Pose(new Vector3(Door.X + 10.5f, Door.Y, FrontZ + 0.2f), 0f))
    {
        CriminalCount = Level11Stage2.GangSize,
        PickUp = LiftFrom(FirstHostage),
    };

    public override LevelContribution Fill(LevelFrame frame, LevelContext context)
    {
        var area = frame.MissionArea;
        var script = CutSceneKit.Script<TriosLevelHandler>(area);
        Level11Ambulance.Build(area);

        // The first stage: the wounded hostage, their spot, the safe place and the way between.
        var wounded = RescueKit.Injured(area, "WoundedHostage", FirstLook, FirstHostage, HostageYaw);
        var safe = RescueKit.Spot(area, "SafePlace", SafePlace, RescueKit.HospitalColour);
        var carried = RescueKit.Carried(context.CarryPoint, "CarriedHostage", FirstLook);
        var swap = safe.AddComponent<PersonInArms>();
        (swap.lying, swap.carried) = (wounded, carried);
        var drop = safe.AddComponent<HostageDropSpot>();
        (drop.script, drop.mapPoint, drop.carried) = (script, safe.Transform.GetChild(0).GameObject, carried);
        drop.delivered = Level11Ambulance.InCare(area, FirstLook);
        safe.SetActive(false);
        script.realCivilian = wounded;
        script.pickingPosition1 = RescueKit.PickingSpot(area, FirstHostage, safe, context.FlyButton);
        RescueKit.Guide(area, context.Robot, [(FirstHostage, RescueKit.CheckpointRadius), (SafePlace, RescueKit.RingRadius)]);

        var stage2 = Level11Stage2.Build(area, context, script);
        script.realCivilian2 = stage2.Hostages;
        script.pickingPosition2 = stage2.PickingSpot;
        script.realCriminals = stage2.Robbers;
        script.blackImage = CutSceneKit.FadeImage(area);

        var cutScene = Level11CutScene.Build(script);
        return new LevelContribution
        {
            CutSceneCameras = [cutScene.Camera],
            DummyCriminals = [cutScene.Robbers, cutScene.Hostages],
        };
    }
}
