using System.Numerics;
using Sentinel.Content.Enemies;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Game;
using Sentinel.Game.Hud;
using Sentinel.Game.Missions;
using static Sentinel.Content.Enemies.EnemyGang;

namespace Sentinel.Content.Levels.Level11;

/// <summary>
/// The second stage, off until the first hostage is safe: the robbers back out on the bank's
/// forecourt with the other two hostages, the hurt one lying by them and the unhurt one standing by
/// the steps. All four go for the robot at once; once they are down the unhurt hostage cheers and
/// the hurt one can be lifted and carried to the ambulance, which wins the level.
/// </summary>
internal static class Level11Stage2
{
    private static readonly Vector3 Front = new(City.Landmarks.Bank.Door.X, City.Landmarks.Bank.Door.Y, Level11ThreeHostages.FrontZ);

    /// <summary>Where the unhurt hostage stands, on the lowest step.</summary>
    private static readonly Vector3 Standing = Front + new Vector3(-2f, 0.3f, 1.8f);

    private const uint RobbersColour = 0xE53935;

    /// <summary>The robbers, near enough the ambulance to rush the robot as it sets the first hostage down.</summary>
    public static readonly GangMember[] Members =
    [
        new(Watching(EnemyKinds.Criminal), 0, Front + new Vector3(-1.8f, 0f, 0.8f), 250f),
        new(Watching(EnemyKinds.Criminal), 1, Front + new Vector3(-0.6f, 0f, -0.9f), 270f),
        new(Watching(EnemyKinds.Thug), 0, Front + new Vector3(1.6f, 0f, 0.5f), 260f),
        new(Watching(EnemyKinds.Thug), 1, Front + new Vector3(3f, 0f, -1.8f), 270f,
            [Front + new Vector3(3f, 0f, -1.8f), Front + new Vector3(-1.5f, 0f, -1.8f)]),
    ];

    public static int GangSize => Members.Length;

    /// <summary>The second hostage's spot, named apart from the first one's.</summary>
    public const string SpotName = "SecondHostageSpot";

    public static (GameObject Hostages, GameObject Robbers, GameObject PickingSpot) Build(Transform area, LevelContext context, TriosLevelHandler script)
    {
        var hostages = CutSceneKit.Child(area, "Hostages");
        var hurt = RescueKit.Injured(hostages.Transform, "HurtHostage", Level11ThreeHostages.SecondLook, Level11ThreeHostages.SecondHostage, Level11ThreeHostages.HostageYaw);
        hurt.SetActive(true);
        var unhurt = CutSceneKit.Actor(hostages.Transform, "UnhurtHostage", Level11ThreeHostages.ThirdLook, Standing, 200f, ClipNames.HandsUp);
        // Where the robbers hold them, on the minimap.
        var mapPoint = CutSceneKit.Child(unhurt.Transform, "mapPoint");
        mapPoint.AddComponent<MinimapMarker>().color = System.Drawing.Color.FromArgb(255, (int)(RobbersColour >> 16) & 0xFF, (int)(RobbersColour >> 8) & 0xFF, (int)RobbersColour & 0xFF);

        var swap = hostages.AddComponent<PersonInArms>();
        (swap.lying, swap.carried) = (hurt, RescueKit.Carried(context.CarryPoint, "CarriedHurtHostage", Level11ThreeHostages.SecondLook));
        var ambulance = RescueKit.FinalSpot(hostages.Transform, Level11ThreeHostages.SafePlace);
        var lift = Level11ThreeHostages.SecondLift;
        var pickingSpot = RescueKit.PickingSpot(hostages.Transform, lift.Position, ambulance, context.FlyButton);
        pickingSpot.Name = SpotName;
        // Its pose is where the robot stands to lift the hostage.
        pickingSpot.Transform.EulerAngles = new Vector3(0f, lift.Yaw, 0f);
        RescueKit.Guide(hostages.Transform, context.Robot, [(lift.Position, RescueKit.CheckpointRadius), (Level11ThreeHostages.SafePlace, RescueKit.RingRadius)]);

        var freed = CutSceneKit.Child(hostages.Transform, "Freed");
        var cue = freed.AddComponent<HostagesFreed>();
        (cue.script, cue.freedHostage) = (script, unhurt.GetComponent<ClipPlayer>());
        freed.SetActive(false);
        hostages.SetActive(false);

        var robbers = CutSceneKit.Child(area, "RealCriminals");
        EnemyGang.Build(robbers.Transform, "Robbers", Members, freed);
        robbers.SetActive(false);
        return (hostages, robbers, pickingSpot);
    }
}
