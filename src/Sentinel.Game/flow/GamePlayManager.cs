using Sentinel.Engine.Core;

namespace Sentinel.Game.Flow;

/// <summary>
/// The gameplay event hub: it joins HUD, level setup, hero, weapons, enemies and missions through
/// their static events while a level runs.
/// </summary>
public sealed class GamePlayManager : Component
{
    /// <summary>The hub of the running scene.</summary>
    public static GamePlayManager? gsh;

    /// <summary>The hero robot (carries the hero controller, its extension and camera).</summary>
    public GameObject? myPlayer;

    /// <summary>The hero robot's camera.</summary>
    public GameObject? myPlayerCam;

    /// <summary>The jet that replaces the robot on the jet levels.</summary>
    public GameObject? jet;

    /// <summary>The mini-map, shown once the objective dialogue is dismissed.</summary>
    public GameObject? map;

    public GameObject? skipButton;
    public GameObject? robotDeathScene;
    public GameObject? dustParticles;

    /// <summary>Full-screen fade whose animator has the bool "fadeToBlack".</summary>
    public GameObject? fadeToBlack;
}
