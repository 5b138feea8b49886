using System.Numerics;
using Sentinel.Content.Enemies;
using Sentinel.Content.Models;
using Sentinel.Content.Population;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game;
using Sentinel.Game.Missions;

namespace Sentinel.Content.Levels.Level18;

/// <summary>
/// The deal as a cut scene, watched from across the street: the buyer's car rolls in behind the
/// dealers' van, one dealer walks up to its window, another talks terms at the van's back and the
/// one over the witness points him out. The van and the car stay parked for the fight.
/// </summary>
internal static class Level18CutScene
{
    private static readonly Vector3 Street = Level18DealersHostage.Street;

    /// <summary>The van at the north kerb, facing east; its back door by the witness.</summary>
    private static readonly Vector3 Van = Street + new Vector3(4.1f, 0f, 4.4f);

    /// <summary>Where the buyer's car stops, its driver's window by the dealer who walks up.</summary>
    private static readonly Vector3 BuyerStop = Street + new Vector3(-8.1f, 0f, 3.3f);

    private const float BuyerSpeed = 6f;

    public static DrugDealing Build(Transform area, GameObject realCriminals)
    {
        var script = CutSceneKit.Script<DrugDealing>(area);
        var scene = script.Transform;
        script.subtitles = ["Drug dealers meet a buyer in a back street", "The witness they caught lies bound by their van"];
        script.realCriminals = realCriminals;

        ParkedVan(scene);
        var road = CutSceneKit.Path(scene, "BuyerPath", BuyerStop - new Vector3(BuyerSpeed * 2.3f, 0f, 0f), BuyerStop);
        CutSceneKit.Vehicle(scene, "BuyerCar", CarKind.Sedan, 0x1F2A36, road, BuyerSpeed, driveNow: true);

        var cast = CutSceneKit.Child(scene, "Dealers");
        script.dummyCriminals = cast;
        var gang = Level18Gang.Members;
        Dealer(cast.Transform, 0, ClipNames.Talking);
        Runner(cast.Transform, gang[1]);
        Dealer(cast.Transform, 2, ClipNames.Point);
        Dealer(cast.Transform, 3, ClipNames.Idle + "2");
        Dealer(cast.Transform, 4, ClipNames.Idle + "1");

        // From over the south sidewalk across the street, high enough to see the witness past the cars.
        var deal = CutSceneKit.Mark(scene, "Deal", Street + new Vector3(-2.5f, 0.8f, 5.5f));
        script.cutSceneCam = CutSceneKit.Camera(scene, deal, 0.35f,
            Street + new Vector3(-3.5f, 4.2f, -6.5f), Street + new Vector3(-1.5f, 4f, -6.2f));
        return script;
    }

    private static GameObject Dealer(Transform cast, int index, string clip)
    {
        var member = Level18Gang.Members[index];
        return CutSceneKit.Actor(cast, "Dealer" + (index + 1), EnemyTemplate.Look(member.Kind, member.Variant), member.Position, member.Yaw, clip);
    }

    /// <summary>The dealer who walks from the van to the buyer's window, and talks there once he arrives.</summary>
    private static void Runner(Transform cast, GangMember member)
    {
        // Off the sidewalk by the witness, down the kerb and along the street to the window.
        var path = CutSceneKit.Path(cast, "WindowPath", Street + new Vector3(-3.2f, 0.2f, 7.3f), Street + new Vector3(-4.4f, 0.2f, 6.2f),
            Street + new Vector3(-5f, 0f, 5.7f), member.Position);
        var walker = CutSceneKit.Walker(cast, "Dealer2", EnemyTemplate.Look(member.Kind, member.Variant), path, -90f, ClipNames.WalkCapital, walkNow: true);
        var mover = walker.Root.GetComponent<Game.Kits.Paths.WaypointMover>()!;
        mover.PathEnded += () =>
        {
            walker.Root.Transform.EulerAngles = new Vector3(0f, member.Yaw, 0f);
            walker.Root.GetComponent<ClipPlayer>()!.CrossFade(ClipNames.Talking);
        };
    }

    /// <summary>The dealers' van, solid, so the fight goes round it.</summary>
    private static void ParkedVan(Transform scene)
    {
        var van = CarModel.Build("DealersVan", CarKind.Van, 0xE8E4DA, scene).Root;
        van.Transform.Position = Van;
        van.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var bounds = PartBounds.Of(van);
        var solid = van.AddComponent<BoxCollider>();
        solid.Size = bounds.Size;
        solid.Center = bounds.Center;
    }
}
