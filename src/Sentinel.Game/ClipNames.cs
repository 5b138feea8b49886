namespace Sentinel.Game;

/// <summary>
/// The humanoid clip names the game plays, owned here once: mission scripts and enemy definitions
/// play them, the content's clip library builds a clip under each, and a lint test checks it does.
/// Enemy sets follow the prefix-and-count rule ("idle" alone, or "idle1"…"idle3").
/// </summary>
public static class ClipNames
{
    public const string Idle = "idle";
    public const string Walk = "walk";
    public const string WalkCapital = "Walk";
    public const string WalkAndLook = "walkAndLook";
    public const string Run = "run";
    public const string Attack = "attack";
    public const string CutSceneAttack = "attack 1";
    public const string Hit = "hit";
    public const string Death = "death";
    public const string Talking = "Talking2";
    public const string Thankful = "thankful";
    public const string GotShot = "GotShot";
    public const string Love = "love";
    public const string InPain = "inPain";
    public const string Stumble = "Stumble";
    public const string Cheer = "cheer";
    public const string Wave = "wave";
    public const string Point = "point";
    public const string Carried = "carried";
    public const string HandsUp = "handsUp";
}
