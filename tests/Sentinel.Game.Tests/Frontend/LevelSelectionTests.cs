/*
 * Tests the level selection screen: which cards are open, how a video watched to its end opens one
 * more, and how a card starts its level. OpenLevelSelection stores the progress, starts the ads
 * and sets the static TakeToSs before it loads the scene, so that the load ends on this screen.
 * Progress is the stored LevelsUnlocked, which the tests write themselves or raise by stepping a
 * video through simulated time. The results are read from the lock objects on the cards and from
 * the stored value.
 */
using Sentinel.Engine.Core;
using Sentinel.Engine.Storage;
using Sentinel.Engine.UI;
using Sentinel.Game.Frontend;
using Sentinel.Game.Kits.Ads;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Frontend;

public sealed class LevelSelectionTests : IDisposable
{
    private readonly PlaySceneHost _scene = new();

    /// <summary>
    /// With null nothing is written, which leaves the progress unset as on a first start.
    /// </summary>
    private LevelSelectionScript OpenLevelSelection(int? unlocked = null)
    {
        if (unlocked is { } value)
        {
            Prefs.SetInt("LevelsUnlocked", value);
        }
        HouseAds.Initialize(consent: true);
        GameConstants.TakeToSs = true;
        _scene.Load("GamePlay");
        return _scene.Find<LevelSelectionScript>();
    }

    /// <summary>Which cards of a panel (from card 0) show their lock.</summary>
    private static bool[] Locks(Transform? cards) =>
        [.. Enumerable.Range(0, cards!.ChildCount).Select(i => cards.GetChild(i).GetChild(0).GameObject.ActiveSelf)];

    /// <summary>
    /// Progress 3 opens indexes 0 to 3, so four cards. Unset progress counts as 0 and opens one.
    /// Progress 10 opens all ten of this panel, and its eleventh index is the first contract.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(3, 4)]
    [InlineData(10, 10)]
    public void A_card_is_open_exactly_when_its_index_is_at_most_the_progress(int? unlocked, int open)
    {
        var screen = OpenLevelSelection(unlocked);

        Assert.Equal(Enumerable.Range(0, 10).Select(i => i >= open), Locks(screen.levelCards));
        // Contract cards carry the index on from 10, so of these three rows only progress 10 opens
        // one.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => 10 + i > (unlocked ?? 0)), Locks(screen.contractCards));
        // The buttons carry level numbers, which are the card index plus one: card 0 starts level
        // 1.
        Assert.Single(_scene.Controls(nameof(LevelSelectionScript.LevelCardClicked), 1));
        Assert.Empty(_scene.Controls(nameof(LevelSelectionScript.LevelCardClicked), open + 1));
    }

    [Fact]
    public void A_change_of_the_stored_progress_shows_on_the_next_frame()
    {
        var screen = OpenLevelSelection();
        Prefs.SetInt("LevelsUnlocked", 2);
        // The screen needs a frame to take up the stored value. Progress 2 then opens indexes 0 to
        // 2 and leaves 3 locked.
        _scene.Game.Step();
        Assert.Equal([false, false, false, true], Locks(screen.levelCards).Take(4));
    }

    [Fact]
    public void A_press_while_the_next_video_loads_shows_the_toast_and_opens_nothing()
    {
        OpenLevelSelection();
        _scene.Press(nameof(LevelSelectionScript.watchVideoToPlay), 2);
        // Closing the first video leaves the next one loading, which is the state the second press
        // has to meet.
        _scene.Press(nameof(HouseAdsOverlay.CloseVideoClicked));

        _scene.Press(nameof(LevelSelectionScript.watchVideoToPlay), 2);
        Assert.Equal("No Video is Available, Please Try Later.", HouseAds.CurrentToast);
        Assert.Equal("No Video is Available, Please Try Later.",
            GameObject.Find("HouseAds/Toast/Text")?.GetComponent<Text>()?.Value);
        Assert.Null(HouseAds.CurrentVideo);
        // Time passes before the progress is checked, so a grant that came late would be caught as
        // well.
        _scene.Game.StepSeconds(10);

        Assert.Equal(0, Prefs.GetInt("LevelsUnlocked"));
        Assert.False(GameConstants.isWatchVideoLevel);
    }

    [Fact]
    public void The_first_press_plays_a_video_whose_end_opens_exactly_one_more_card_under_the_drawn_screen()
    {
        var screen = OpenLevelSelection(unlocked: 1);

        // The number pressed becomes the current level, but the progress rises by just one, from 1
        // to 2. Level 7 itself is still locked on the cards afterwards.
        _scene.Press(nameof(LevelSelectionScript.watchVideoToPlay), 7);
        Assert.NotNull(HouseAds.CurrentVideo);
        // A tenth of a second past the video's length, so that its end is surely reached.
        _scene.Game.StepSeconds(HouseAds.VideoSeconds + 0.1);

        Assert.Equal(2, Prefs.GetInt("LevelsUnlocked"));
        Assert.True(GameConstants.isWatchVideoLevel);
        Assert.Equal(7, GameConstants.currentLevel);
        Assert.Equal([false, false, false, true], Locks(screen.levelCards).Take(4));
        Assert.True(_scene.IsActive("LevelSelectionCam"));
        Assert.True(_scene.IsActive("LevelSelection"));
    }

    [Fact]
    public void Closing_the_video_early_or_completing_it_off_this_screen_grants_nothing()
    {
        var screen = OpenLevelSelection();
        _scene.Press(nameof(LevelSelectionScript.watchVideoToPlay), 2);
        _scene.Press(nameof(HouseAdsOverlay.CloseVideoClicked));
        // Waits until the next video has loaded; otherwise the second half of the test would have
        // nothing to show.
        _scene.Game.StepSeconds(HouseAds.ReloadSeconds);

        HouseAds.ShowRewardedVideo(AdsUtility.RewardedVideoPlacement);
        // Hidden only after the video has started, so the video runs to its end with no selection
        // screen active to take the reward.
        screen.GameObject.SetActive(false);
        _scene.Game.StepSeconds(HouseAds.VideoSeconds + 0.1);

        Assert.Equal(0, Prefs.GetInt("LevelsUnlocked"));
    }

    [Fact]
    public void Opening_the_last_level_by_video_hides_the_watch_video_hint()
    {
        var screen = OpenLevelSelection(unlocked: 9);
        Assert.True(screen.rewardedAdsButton!.ActiveSelf);

        // Level 11 sits on the contracts panel, so that panel is opened before its video button is
        // pressed.
        _scene.Press(nameof(LevelSelectionScript.ContractsButtonUp));
        _scene.Press(nameof(LevelSelectionScript.watchVideoToPlay), 11);
        _scene.Game.StepSeconds(HouseAds.VideoSeconds + 0.1);

        // The video lifts progress from 9 to 10. At that value the hint goes away, and contract
        // card 0, which has index 10, loses its lock.
        Assert.Equal(10, Prefs.GetInt("LevelsUnlocked"));
        Assert.False(screen.rewardedAdsButton.ActiveSelf);
        Assert.False(Locks(screen.contractCards)[0]);
    }

    [Fact]
    public void A_card_starts_its_level_in_the_reloaded_play_scene()
    {
        // Progress 5 makes level 6, at index 5, the last open card.
        OpenLevelSelection(unlocked: 5);

        _scene.Press(nameof(LevelSelectionScript.LevelCardClicked), 6);
        Assert.True(GameConstants.PlayLevel);
        Assert.True(LevelSelectionScript.startGameLoading);
        Assert.Equal(6, GameConstants.currentLevel);
        // The press only sets the static flags and asks for the load; the frames stepped here let
        // the play scene be built again.
        _scene.Game.Step(2);

        Assert.True(_scene.IsActive("levelHandler"));
        Assert.False(_scene.IsActive("LevelSelection"));
        Assert.True(Log.Contains("level card click :6"));
    }

    /// <summary>
    /// The two panels must never show together: each button hides one and shows the other.
    /// </summary>
    [Fact]
    public void The_contracts_button_swaps_the_panels_and_back_returns()
    {
        var screen = OpenLevelSelection();

        _scene.Press(nameof(LevelSelectionScript.ContractsButtonUp));
        Assert.False(screen.simpleLevels!.ActiveSelf);
        Assert.True(screen.contractCards!.GameObject.ActiveInHierarchy);

        _scene.Press(nameof(LevelSelectionScript.BackToSimpleLevelsPressed));
        Assert.True(screen.simpleLevels.ActiveSelf);
        Assert.False(screen.contractCards.GameObject.ActiveInHierarchy);
    }

    public void Dispose() => _scene.Dispose();
}
