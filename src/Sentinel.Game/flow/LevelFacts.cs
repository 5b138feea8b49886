using Sentinel.Game.State;

namespace Sentinel.Game.Flow;

/// <summary>Which of the persons switched after a lift the HUD shows once a level's person is in the robot's arms.</summary>
public enum PatientSwap
{
    None,
    /// <summary>`mareez` appears.</summary>
    Mareez,
    /// <summary>`Dummy_Woman_Patien` goes and `mareezMuhtarma` appears.</summary>
    MareezMuhtarma,
    /// <summary>`OnPickingupDummy` is raised and `mareez2` appears.</summary>
    Mareez2,
}

/// <summary>Which of the person-switching handler's lying persons a level hides once its person is lifted.</summary>
public enum LyingPersonSlot
{
    None,
    Level1,
    Level4,
    Level6,
    Level7,
    Level8,
}

/// <summary>Which destroyed bodies a jet level counts toward its kill target.</summary>
[Flags]
public enum JetKills
{
    None = 0,
    /// <summary>Every target but the jet.</summary>
    AnyTarget = 1,
    /// <summary>Every body moving on a waypoint path.</summary>
    PathMovers = 2,
}

/// <summary>
/// What the game's rules know of one level by its number: the one table in which a level number
/// decides behaviour. The hub, the HUD, the skip button, the robot and the level content read it.
/// </summary>
public sealed record LevelFacts(int Number)
{
    /// <summary>Flown in the jet: the robot's buttons hide and the jet's panel shows.</summary>
    public bool IsJetLevel { get; init; }

    /// <summary>Which of the bodies the jet destroys count as kills.</summary>
    public JetKills JetKills { get; init; }

    /// <summary>The robot's kick collider is live.</summary>
    public bool HasKickCollider { get; init; }

    /// <summary>Index into the skip button's `realcriminal` list of the criminal the skip shows.</summary>
    public int? RealCriminalIndex { get; init; }

    public LyingPersonSlot LyingPerson { get; init; }

    public PatientSwap Patient { get; init; }

    /// <summary>The tutorial's own object (`only4Level1Obj`) goes when the person is shown lifted.</summary>
    public bool HidesTutorialObject { get; init; }

    /// <summary>Of `AllButtons` only the first and the land button show.</summary>
    public bool RescueButtonsOnly { get; init; }

    /// <summary>The contract level fought against battle robots (else the prison escape's waves).</summary>
    public bool IsRobotBattle { get; init; }

    /// <summary>A battle level is won once this many of its waves are cleared; 0 for a level without waves.</summary>
    public int WavesToWin { get; init; }

    /// <summary>The one weather the level is played in; none set lets the weather system pick.</summary>
    public Missions.WeatherType? Weather { get; init; }

    /// <summary>A contract level: no mission timer, kills come in waves, healing 10 each.</summary>
    public bool IsContract => Number > GameConstants.TotalLevels;

    /// <summary>The level-complete dialogue's second variant shows from level 10 on.</summary>
    public bool ShowsSecondCompleteDialogue => Number >= GameConstants.TotalLevels;

    /// <summary>From level 5 on the first-person player's full health is doubled once more.</summary>
    public bool DoublesFirstPersonHealth => Number > 4;

    /// <summary>The cut-scene track the heist and hostage openings pick for this level (`SetSound`).</summary>
    public int HeistTrack => Number switch { 3 or 11 => 6, 5 => 8, 7 or 8 => 7, _ => 9 };

    /// <summary>The heist opening of a dual level leaves its officer standing here.</summary>
    public bool SparesHeistOfficer => Number is 12 or 13;

    /// <summary>The heist opening of a dual level keeps its dummy officers here when the real ones come.</summary>
    public bool KeepsHeistDummyOfficers => Number == 12;

    /// <summary>The last ordinary level: Next does not advance past it.</summary>
    public bool IsLastOrdinary => Number == GameConstants.TotalLevels;

    /// <summary>The facts of the level being played.</summary>
    public static LevelFacts Current => For(GameConstants.currentLevel);

    /// <summary>The facts of level <paramref name="number"/>; read every frame, so looked up without allocating.</summary>
    public static LevelFacts For(int number)
    {
        if (!_byNumber.TryGetValue(number, out var facts))
        {
            facts = new LevelFacts(number);
            _byNumber[number] = facts;
        }
        return facts;
    }

    /// <summary>Every level with a rule of its own; a level not listed has none.</summary>
    public static IReadOnlyList<LevelFacts> Table { get; } =
    [
        // The training is learnt in daylight, where every control and target reads best.
        new(1) { LyingPerson = LyingPersonSlot.Level1, Patient = PatientSwap.Mareez, HidesTutorialObject = true, Weather = Missions.WeatherType.Sunny },
        new(2) { IsJetLevel = true, JetKills = JetKills.AnyTarget, HasKickCollider = true, RealCriminalIndex = 0 },
        new(3) { IsJetLevel = true, JetKills = JetKills.PathMovers, LyingPerson = LyingPersonSlot.Level4, Patient = PatientSwap.MareezMuhtarma },
        new(4) { RealCriminalIndex = 1 },
        new(5) { HasKickCollider = true, RealCriminalIndex = 2 },
        new(6) { LyingPerson = LyingPersonSlot.Level6, Patient = PatientSwap.MareezMuhtarma, RescueButtonsOnly = true },
        new(7) { IsJetLevel = true, JetKills = JetKills.AnyTarget | JetKills.PathMovers, LyingPerson = LyingPersonSlot.Level7 },
        new(8) { Patient = PatientSwap.Mareez2 },
        new(9) { HasKickCollider = true, RealCriminalIndex = 3, LyingPerson = LyingPersonSlot.Level8, Patient = PatientSwap.Mareez, RescueButtonsOnly = true },
        new(10) { RealCriminalIndex = 4 },
        new(17) { IsRobotBattle = true, WavesToWin = 3 },
        // The fights on foot against street gangs: the kick lands as well as the punch.
        new(18) { HasKickCollider = true },
        new(19) { HasKickCollider = true },
        new(20) { WavesToWin = 3 },
    ];

    private static readonly Dictionary<int, LevelFacts> _byNumber = Table.ToDictionary(facts => facts.Number);
}
