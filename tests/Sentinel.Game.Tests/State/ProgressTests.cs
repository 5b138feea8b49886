/*
 * Pins down how wins, videos, coins and robots change the stored progress. Most tests write a
 * starting value through Prefs, call one rule on Progress and read the result back through
 * Progress or the raw key. Cards count from zero and levels from one, so level 4 is played from
 * card 3 and winning it opens card 4. Ordinary levels and contracts keep their progress under
 * separate keys, and a card is open if either reaches it.
 */
using Sentinel.Engine.Storage;
using Sentinel.Game.State;

namespace Sentinel.Game.Tests.State;

public sealed class ProgressTests
{
    /// <summary>
    /// The store is static and would carry values from one test to the next. xUnit runs this
    /// constructor before each case, theory rows included, so each starts with nothing saved.
    /// </summary>
    public ProgressTests() => Prefs.Store = new MemorySettingsStore();

    [Fact]
    public void A_first_start_reads_level_zero_no_coins_one_health_pack_and_skin_zero()
    {
        Assert.Equal(0, Progress.LevelsUnlocked);
        Assert.Equal(0, Progress.Coins);
        // Nothing is stored yet, so the one pack comes from the default passed in, not from a
        // saved value.
        Assert.Equal(1, Prefs.GetInt(MyPlayerPrefs.healthPacks, MyPlayerPrefs.DefaultHealthPacks));
        Assert.Equal(0, Prefs.GetInt(MyPlayerPrefs.SkinKey));
        Assert.True(Progress.IsCardOpen(0));
        Assert.False(Progress.IsCardOpen(1));
    }

    [Fact]
    public void Winning_the_newest_level_twice_unlocks_once_and_pays_twice()
    {
        Prefs.SetInt(MyPlayerPrefs.LevelsUnlocked, 3);

        Assert.True(WinLevel(4));
        // The first win raised the progress to 4, so level 4 is no longer the newest and the
        // second win unlocks nothing. Coins do not depend on that: two rewards make the 100 below.
        Assert.False(WinLevel(4));

        Assert.Equal(4, Progress.LevelsUnlocked);
        Assert.Equal(100, Progress.Coins);
    }

    /// <summary>
    /// Progress rises only when the level is exactly one above it and no higher than ten. Level 10
    /// after 9 meets both conditions, level 2 after 5 fails the first and level 11 after 10 the
    /// second.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 5)]   // replaying an older level changes nothing
    [InlineData(10, 9, 10)]  // the last ordinary level opens the tenth card
    [InlineData(11, 10, 10)] // a contract level never raises the progress past ten
    public void A_win_unlocks_only_when_it_was_the_newest_ordinary_level(int level, int unlockedBefore, int unlockedAfter)
    {
        Prefs.SetInt(MyPlayerPrefs.LevelsUnlocked, unlockedBefore);
        Progress.UnlockAfterWin(level);
        Assert.Equal(unlockedAfter, Progress.LevelsUnlocked);
    }

    [Theory]
    [InlineData(int.MinValue, 0)]
    [InlineData(-1, 0)]
    [InlineData(int.MaxValue, Progress.LastLevel - 1)]
    public void A_stored_progress_beyond_the_cards_reads_clamped_so_the_first_card_stays_open(int stored, int read)
    {
        Prefs.SetInt(MyPlayerPrefs.LevelsUnlocked, stored);

        Assert.Equal(read, Progress.LevelsUnlocked);
        Assert.True(Progress.IsCardOpen(0));
    }

    [Fact]
    public void After_a_damaged_negative_progress_winning_the_first_level_opens_the_second()
    {
        Prefs.SetInt(MyPlayerPrefs.LevelsUnlocked, int.MinValue);

        // The win has to build on the clamped value, 0, for level 1 to count as the newest.
        // Working from the raw stored number would leave the progress negative.
        Assert.True(Progress.UnlockAfterWin(1));
        Assert.Equal(1, Progress.LevelsUnlocked);
    }

    /// <summary>
    /// Winning contract level n opens card n, because that card belongs to level n + 1. The stored
    /// value only ever rises: 13 after 17 stays 17, and 20 would point past the last card.
    /// </summary>
    [Theory]
    [InlineData(11, 0, 11)]   // the first contract won opens the second (card 11)
    [InlineData(15, 15, 15)]  // a replayed contract changes nothing
    [InlineData(13, 17, 17)]  // nor does an older one
    [InlineData(20, 19, 19)]  // the last contract has none after it
    [InlineData(10, 0, 0)]    // an ordinary level leaves the contracts to the progress rule
    public void A_won_contract_opens_the_next_contract_under_its_own_key(int level, int contractsBefore, int contractsAfter)
    {
        Prefs.SetInt(MyPlayerPrefs.LevelsUnlocked, 10);
        Prefs.SetInt(MyPlayerPrefs.ContractsUnlocked, contractsBefore);

        Progress.UnlockAfterContractWin(level);

        Assert.Equal(contractsAfter, Prefs.GetInt(MyPlayerPrefs.ContractsUnlocked));
        // The ordinary progress must stay at ten whatever the contract rule does.
        Assert.Equal(10, Progress.LevelsUnlocked);
        // The highest open card comes from whichever key reaches further: with contracts at 0 it
        // is card 10, with contracts at 17 it is card 17.
        Assert.True(Progress.IsCardOpen(Math.Max(10, contractsAfter)));
        Assert.Equal(contractsAfter >= 19, Progress.IsCardOpen(19));
    }

    [Fact]
    public void A_video_after_contract_wins_opens_the_first_card_still_locked()
    {
        Prefs.SetInt(MyPlayerPrefs.LevelsUnlocked, 10);
        Progress.UnlockAfterContractWin(11);
        Progress.UnlockAfterContractWin(12);

        // The two contract wins opened cards 11 and 12, so 13 is the first one locked. Counting on
        // from the ordinary progress alone would give 11, a card that is already open.
        Assert.Equal(13, Progress.UnlockOneLevel());
        Assert.True(Progress.IsCardOpen(13));
        Assert.False(Progress.IsCardOpen(14));
    }

    [Fact]
    public void The_tutorial_end_has_no_upper_bound_and_a_video_unlock_no_precondition()
    {
        Prefs.SetInt(MyPlayerPrefs.LevelsUnlocked, 10);
        // The same level and progress leave an ordinary win at ten, as tested above; the tutorial
        // rule goes past it.
        Assert.True(Progress.UnlockAfterTutorial(11));
        Assert.Equal(11, Progress.LevelsUnlocked);

        // Each video opens one more card with no win in between.
        Assert.Equal(12, Progress.UnlockOneLevel());
        Assert.Equal(13, Progress.UnlockOneLevel());
    }

    /// <summary>
    /// The rows sit on both sides of the thresholds: robot 1 comes at 3 and robot 2 at 7. Robot 0
    /// is owned at each of these stages, and robot 3 is not granted at any of them.
    /// </summary>
    [Theory]
    [InlineData(2, false, false)]
    [InlineData(3, true, false)]
    [InlineData(6, true, false)]
    [InlineData(7, true, true)]
    public void Robots_one_and_two_are_granted_by_progress(int unlocked, bool robot1, bool robot2)
    {
        Prefs.SetInt(MyPlayerPrefs.LevelsUnlocked, unlocked);
        Progress.GrantRobotsByProgress();

        Assert.True(Progress.IsRobotOwned(0));
        Assert.Equal(robot1, Progress.IsRobotOwned(1));
        Assert.Equal(robot2, Progress.IsRobotOwned(2));
        Assert.False(Progress.IsRobotOwned(3));
    }

    /// <summary>
    /// A balance equal to the price is enough; one coin less is refused and stays whole.
    /// </summary>
    [Theory]
    [InlineData(300, 300, true, 0)]
    [InlineData(299, 300, false, 299)]
    public void Spending_needs_at_least_the_price_and_a_refusal_changes_nothing(int balance, int cost, bool spent, int left)
    {
        Prefs.SetInt(MyPlayerPrefs.coins, balance);
        Assert.Equal(spent, Progress.TrySpendCoins(cost));
        Assert.Equal(left, Progress.Coins);
    }

    [Fact]
    public void A_balance_at_the_limit_saturates_instead_of_wrapping_negative()
    {
        // Only ten coins fit below the limit and a reward is larger than that, so plain addition
        // would overflow to a negative balance.
        Prefs.SetInt(MyPlayerPrefs.coins, int.MaxValue - 10);
        Progress.AddCoins(Progress.RewardCoins);
        Assert.Equal(int.MaxValue, Progress.Coins);
    }

    [Fact]
    public void A_fresh_player_winning_every_level_in_order_opens_each_next_card_without_a_video()
    {
        Assert.True(Progress.UnlockAfterTutorial(1));
        // The tutorial win has opened card 1, which is level 2's. From there each pass needs the
        // card that the previous win opened, so a gap anywhere, including the change from ordinary
        // levels to contracts, stops the loop at that level.
        for (var level = 2; level <= Progress.LastLevel; level++)
        {
            Assert.True(Progress.IsCardOpen(level - 1), $"card of level {level} still locked");
            // In the last pass this asks about a card beyond the final one, which must read as
            // closed.
            Assert.False(Progress.IsCardOpen(level), $"card after level {level} open too early");
            // As the level-complete dialogue does: the ordinary rule, then the contracts' own.
            Progress.UnlockAfterWin(level);
            // Both rules run for every level and at most one acts: level 10 raises the ordinary
            // progress and is ignored here, level 11 is ignored there and raises the contracts.
            Progress.UnlockAfterContractWin(level);
        }
        Assert.Equal(Progress.LastLevel - 1, Progress.HighestOpenCard);
    }

    /// <summary>
    /// Pays first and unlocks second; the payment does not depend on whether the level was new, and
    /// the result tells only about the unlock.
    /// </summary>
    private static bool WinLevel(int level)
    {
        Progress.AddCoins(Progress.RewardCoins);
        return Progress.UnlockAfterWin(level);
    }
}
