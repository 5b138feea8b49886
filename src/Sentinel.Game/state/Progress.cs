using Sentinel.Engine.Storage;

namespace Sentinel.Game.State;

/// <summary>
/// The coin and unlock rules several screens apply to the stored progress. Every change reads the
/// stored value, changes it and writes it back at once.
/// </summary>
public static class Progress
{
    /// <summary>Coins a won level, the tutorial end and a daily reward pay.</summary>
    public const int RewardCoins = 50;

    /// <summary>Coins a completed coins video on the robot selection pays.</summary>
    public const int VideoCoins = 100;

    /// <summary>Number of the last level: the ten ordinary levels and the ten contracts after them.</summary>
    public const int LastLevel = GameConstants.TotalLevels + 10;

    public static int Coins => Prefs.GetInt(MyPlayerPrefs.coins);

    /// <summary>The stored unlock progress, clamped to the cards there are: a damaged value never locks the first card.</summary>
    public static int LevelsUnlocked => ClampedCardIndex(MyPlayerPrefs.LevelsUnlocked);

    /// <summary>The card index up to which won contract levels have opened the contracts.</summary>
    public static int ContractsUnlocked => ClampedCardIndex(MyPlayerPrefs.ContractsUnlocked);

    /// <summary>Index of the last open card: the unlock progress or, past it, the contracts won open.</summary>
    public static int HighestOpenCard => Math.Max(LevelsUnlocked, ContractsUnlocked);

    public static void AddCoins(int amount)
    {
        // Saturates: a balance near the limit must not wrap round to a negative one.
        var balance = (long)Coins + amount;
        Prefs.SetInt(MyPlayerPrefs.coins, (int)Math.Clamp(balance, int.MinValue, int.MaxValue));
    }

    /// <summary>Takes <paramref name="cost"/> coins; refused (nothing changes) while the balance is below it.</summary>
    public static bool TrySpendCoins(int cost)
    {
        var balance = Coins;
        if (balance < cost)
        {
            return false;
        }
        Prefs.SetInt(MyPlayerPrefs.coins, balance - cost);
        return true;
    }

    /// <summary>A won level n opens the next one when it was the newest and not the last ordinary level.</summary>
    public static bool UnlockAfterWin(int levelNumber)
    {
        var unlocked = LevelsUnlocked;
        if (unlocked != levelNumber - 1 || unlocked >= GameConstants.TotalLevels)
        {
            return false;
        }
        Prefs.SetInt(MyPlayerPrefs.LevelsUnlocked, levelNumber);
        return true;
    }

    /// <summary>The tutorial end opens the next level when the tutorial was the newest; no upper bound.</summary>
    public static bool UnlockAfterTutorial(int levelNumber)
    {
        if (LevelsUnlocked != levelNumber - 1)
        {
            return false;
        }
        Prefs.SetInt(MyPlayerPrefs.LevelsUnlocked, levelNumber);
        return true;
    }

    /// <summary>
    /// A won contract level n opens the next contract (the card at index n), under a key of its own
    /// so that the ordinary levels' rule stays as it is; replaying an older contract changes nothing.
    /// </summary>
    public static bool UnlockAfterContractWin(int levelNumber)
    {
        if (levelNumber <= GameConstants.TotalLevels || levelNumber >= LastLevel || ContractsUnlocked >= levelNumber)
        {
            return false;
        }
        Prefs.SetInt(MyPlayerPrefs.ContractsUnlocked, levelNumber);
        return true;
    }

    /// <summary>A completed unlock video opens one more card, whatever card asked for it; returns the new progress.</summary>
    public static int UnlockOneLevel()
    {
        var unlocked = HighestOpenCard + 1;
        Prefs.SetInt(MyPlayerPrefs.LevelsUnlocked, unlocked);
        return unlocked;
    }

    /// <summary>The card at <paramref name="index"/> (from 0) is playable when the index is at most the last open card.</summary>
    public static bool IsCardOpen(int index) => index <= HighestOpenCard;

    /// <summary>Robots 1 and 2 are granted once the progress passes 2 and 6.</summary>
    public static void GrantRobotsByProgress()
    {
        var unlocked = LevelsUnlocked;
        if (unlocked > 2)
        {
            Prefs.SetInt(MyPlayerPrefs.robot1, 1);
        }
        if (unlocked > 6)
        {
            Prefs.SetInt(MyPlayerPrefs.robot2, 1);
        }
    }

    private static int ClampedCardIndex(string key) => Math.Clamp(Prefs.GetInt(key), 0, LastLevel - 1);

    /// <summary>Robot 0 is always owned; robots 1 to 4 when their key holds 1.</summary>
    public static bool IsRobotOwned(int robot) =>
        robot == 0 || (robot is >= 1 and <= 4 && Prefs.GetInt(MyPlayerPrefs.RobotKey(robot)) == 1);
}
