/*
 * Plays the level 9 check script from start to end and watches it from outside. A handler on
 * EnemyKilled counts the kills while the callback given to Run looks for the PickUpHandler, which
 * ties the order of events to the final result.
 */
using Sentinel.Engine.Core;
using Sentinel.Engine.Storage;
using Sentinel.Game.Enemies;
using Sentinel.Game.Missions;
using Sentinel.Game.State;

namespace Sentinel.Game.Tests.Enemies;

public sealed class Level09CheckTests
{
    /// <summary>The criminals level 9 asks the player to take out.</summary>
    private const int GangSize = 4;

    [Fact]
    public void The_level_9_check_script_beats_the_gang_with_punches_then_carries_the_man_to_the_hospital_and_wins()
    {
        using var run = new CheckScriptRun("level-9.txt");
        var kills = 0;
        bool pickUpBeforeGangDown = false, pickUpAfter = false;
        void Killed() => kills++;
        // The event is static, so the handler would outlive this test and count later kills if the
        // finally block did not remove it.
        EnemyAI.EnemyKilled += Killed;
        try
        {
            run.Run(() =>
            {
                if (GameObject.FindObjectOfType<PickUpHandler>() is null)
                {
                    return;
                }
                // The |= keeps a single early sighting, even if later calls find the gang down.
                // With three kills it records true, with four it adds nothing.
                pickUpBeforeGangDown |= kills < GangSize;
                pickUpAfter = true;
            });
        }
        finally
        {
            EnemyAI.EnemyKilled -= Killed;
        }

        Assert.Equal(0, run.Game.Host.ExitCode);
        Assert.Equal(GangSize, kills);
        Assert.False(pickUpBeforeGangDown, "the man can be lifted only once the gang is down");
        Assert.True(pickUpAfter);
        Assert.Equal(50, Prefs.GetInt(MyPlayerPrefs.coins));
        // Level 9 was the newest open level; winning it opens level 10.
        Assert.Equal(9, Prefs.GetInt(MyPlayerPrefs.LevelsUnlocked));
    }
}
