using System.Numerics;
using Sentinel.Content.Enemies;
using Sentinel.Engine.Core;
using static Sentinel.Content.Enemies.EnemyGang;

namespace Sentinel.Content.Levels.Level18;

/// <summary>
/// The five dealers: two at the van's back, one at the buyer's window, one over the witness and a
/// lookout pacing the east end of the sidewalk. Each shows on the minimap until it is down; the
/// pick-up spot shows once all five are.
/// </summary>
internal static class Level18Gang
{
    private static readonly Vector3 Street = Level18DealersHostage.Street;
    private static readonly Vector3 Kerb = new(0f, 0f, 5.2f);
    private static readonly Vector3 Sidewalk = new(0f, City.CityLayout.SidewalkHeight, Level18DealersHostage.NorthSidewalk);

    /// <summary>The members, in the order the cut scene's dealers stand for them.</summary>
    public static readonly GangMember[] Members =
    [
        // Talking terms with the buyer by the van's back door.
        new(Watching(EnemyKinds.Thug), 0, Street + Kerb + new Vector3(-1.6f, 0f, 0f), -90f),
        // At the buyer's window, where the cut scene walks him.
        new(Watching(EnemyKinds.Criminal), 0, Street + Kerb + new Vector3(-8.4f, 0f, 0.1f), 180f),
        // Standing over the witness.
        new(Watching(EnemyKinds.Criminal), 1, Street + Sidewalk + new Vector3(-1.4f, 0f, 0.3f), 90f),
        // Leaning on the van's front, watching the street.
        new(Watching(EnemyKinds.Criminal), 2, Street + Kerb + new Vector3(7.1f, 0f, 0.4f), 110f),
        // The lookout, pacing the sidewalk toward the east end.
        new(Watching(EnemyKinds.Thug), 1, Street + Sidewalk + new Vector3(8f, 0f, 0f), 90f,
            [Street + Sidewalk + new Vector3(8f, 0f, 0f), Street + Sidewalk + new Vector3(12f, 0f, 0f)]),
    ];

    public static int Size => Members.Length;

    /// <summary>The real dealers, inactive until the cut scene hands over.</summary>
    public static GameObject Build(Transform area, GameObject thenShow)
    {
        var criminals = CutSceneKit.Child(area, "RealCriminals");
        GangMapPoints.Add(EnemyGang.Build(criminals.Transform, "Dealers", Members, thenShow));
        criminals.SetActive(false);
        return criminals;
    }
}
