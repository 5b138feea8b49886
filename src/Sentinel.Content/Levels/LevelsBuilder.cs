using Sentinel.Engine.Core;
using Sentinel.Game.Flow;

namespace Sentinel.Content.Levels;

/// <summary>
/// Builds every level under the level handler's object: child 0 a placeholder, child n the inactive
/// object of level n (1…20) with its description, then the cut scenes' skip canvas and the
/// weather; and puts the <see cref="LevelHandler"/> on the root.
/// </summary>
public static class LevelsBuilder
{
    public const int LevelCount = 20;

    private static readonly LevelPlan[] Plans =
    [
        Level01TrainingGrounds.Plan, Level02DroneSwarm.Plan, Level03GetawayChoppers.Plan, Level04OfficeSiege.Plan,
        Level05StreetFight.Plan, Level06CrossingAccident.Plan, Level07ConvoyHunt.Plan, Level08AmbulanceDown.Plan,
        Level09AlleyBeating.Plan, Level10FuelStationFire.Plan, Level11ThreeHostages.Plan, Level12BusExplosion.Plan,
        Level13GasLeak.Plan, Level14HitAndRun.Plan, Level15HighwayCrash.Plan, Level16RooftopBlaze.Plan,
        Level17RobotArena.Plan, Level18DealersHostage.Plan, Level19Harassment.Plan, Level20PrisonBreak.Plan,
    ];

    /// <summary>The missions' names by level number from 1: the level cards, the loading screen and the level objects show them.</summary>
    public static IReadOnlyList<string> Titles { get; } = [.. Plans.Select(plan => plan.Title)];

    public static LevelObjects Build(GameObject levelHandlerRoot, LevelContext context)
    {
        var root = levelHandlerRoot.Transform;
        var placeholder = new GameObject("Level00 Placeholder");
        placeholder.Transform.SetParent(root, worldPositionStays: false);
        placeholder.AddComponent<LevelModel>();
        placeholder.SetActive(false);
        var frames = new LevelFrame[Plans.Length];
        for (var i = 0; i < Plans.Length; i++)
        {
            frames[i] = LevelFrame.Create(root, Plans[i]);
        }
        var accident = Level06CrossingAccident.Fill(frames[5], context);
        var (skip, skipButton) = CutSceneSkip.Build(root);
        skip.cutsceneCam = [accident.CutSceneCam];
        Weathers.Build(root);
        var handler = levelHandlerRoot.GetComponent<LevelHandler>() ?? levelHandlerRoot.AddComponent<LevelHandler>();
        return new LevelObjects(handler, skipButton, accident.LyingWoman, accident.CarriedWoman, accident.LyingWoman);
    }
}
