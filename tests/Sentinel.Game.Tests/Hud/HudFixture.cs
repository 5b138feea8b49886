using Sentinel.Content.Hud;
using Sentinel.Engine.Core;
using Sentinel.Engine.Storage;
using Sentinel.Game.Hud;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Hud;

/// <summary>
/// The real HUD built by <see cref="HudBuilder"/> on a headless host for one level, with the
/// warning and death events it raises counted.
/// </summary>
internal sealed class HudFixture : IDisposable
{
    /// <summary>Builds the HUD for <paramref name="level"/>; <paramref name="wire"/> sets what the scene would before it activates.</summary>
    public HudFixture(int level, MemorySettingsStore? settings = null, Action<HudParts>? wire = null)
    {
        Game = new GameTestHost(settings);
        GameConstants.currentLevel = level;
        GpUiManager.ShowWarning += CountWarning;
        GpUiManager.CancelWarning += CountCancel;
        GpUiManager.OnRobotDied += CountDeath;
        Game.Load(() =>
        {
            Parts = HudBuilder.Build(new GameObject("gpUiManager"));
            wire?.Invoke(Parts);
        });
        Game.Step();
    }

    public GameTestHost Game { get; }

    public HudParts Parts { get; private set; } = null!;

    public GpUiManager Manager => Parts.Manager;

    public int Warnings { get; private set; }

    public int Cancels { get; private set; }

    public int Deaths { get; private set; }

    /// <summary>Shows the controls of a level of <paramref name="type"/> (1 shooting, 2 rescue, 3 dual), as the objective's OK does.</summary>
    public void Play(int type)
    {
        Manager.SetLevelType(type);
        Manager.ShowControls(Manager.objectiveDialogue);
        Game.Step();
    }

    public static bool Shown(GameObject part) => part.ActiveInHierarchy;

    public void Dispose()
    {
        GpUiManager.ShowWarning -= CountWarning;
        GpUiManager.CancelWarning -= CountCancel;
        GpUiManager.OnRobotDied -= CountDeath;
        Time.TimeScale = 1f;
        Game.Dispose();
    }

    private void CountWarning() => Warnings++;

    private void CountCancel() => Cancels++;

    private void CountDeath() => Deaths++;
}
