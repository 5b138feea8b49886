using Sentinel.Engine.Core;
using Sentinel.Engine.Storage;
using Sentinel.Engine.UI;
using Sentinel.Game.Kits.Ads;
using Sentinel.Game.State;

namespace Sentinel.Game.Frontend;

/// <summary>
/// The level selection: ten ordinary cards and ten contract cards, locked by the stored progress
/// and redrawn every frame; a card starts its level, a rewarded video opens one more card.
/// </summary>
public sealed class LevelSelectionScript : Component
{
    /// <summary>Index of the first contract card in the unlock order (card j of the contracts is 10 + j).</summary>
    public const int ContractIndexOffset = GameConstants.TotalLevels;

    /// <summary>Set when a card starts play; the HUD's loading screen reads and clears it.</summary>
    public static bool startGameLoading;

    public Transform? levelCards;
    public Transform? contractCards;
    public int levelNo;
    public GameObject? simpleLevels;
    public GameObject? rewardedAdsButton;
    public GameObject? iconAdHolder;

    protected override void Awake()
    {
        startGameLoading = false;
        // Stored once, so the progress a fresh player starts with shows in the settings file too.
        if (!Prefs.HasKey(MyPlayerPrefs.LevelsUnlocked))
        {
            Prefs.SetInt(MyPlayerPrefs.LevelsUnlocked, 0);
        }
        unlockLevels();
    }

    protected override void OnEnable()
    {
        HouseAds.RewardedVideoCompleted += startWatchVideoLevel;
        if (iconAdHolder is not null)
        {
            IconAds.Show(iconAdHolder);
        }
        rewardedAdsButton?.SetActive(Progress.LevelsUnlocked < GameConstants.TotalLevels);
    }

    protected override void OnDisable()
    {
        HouseAds.RewardedVideoCompleted -= startWatchVideoLevel;
        if (iconAdHolder is not null)
        {
            IconAds.Destroy(iconAdHolder);
        }
    }

    protected override void Update() => unlockLevels();

    public void LevelCardClicked(int levelNumber)
    {
        startGameLoading = true;
        levelNo = levelNumber;
        SoundManager.instance?.PlayButtonClickSound();
        SoundManager.instance?.SetSelectionScreenMusic(false);
        GameConstants.currentLevel = levelNo;
        Log.Info("level card click :" + levelNumber);
        GameConstants.PlayLevel = true;
        if (iconAdHolder is not null)
        {
            IconAds.Destroy(iconAdHolder);
        }
        SceneManager.LoadSceneAsync(StartupFlow.PlayScene);
    }

    public void watchVideoToPlay(int value)
    {
        SoundManager.instance?.PlayButtonClickSound();
        levelNo = value;
        AdsUtility.showRewardedVideo();
    }

    /// <summary>A rewarded video completed while this screen is active: one more card opens, and the screen stays drawn.</summary>
    public void startWatchVideoLevel()
    {
        GameConstants.isWatchVideoLevel = true;
        GameConstants.currentLevel = levelNo;
        if (Progress.UnlockOneLevel() >= GameConstants.TotalLevels)
        {
            rewardedAdsButton?.SetActive(false);
        }
        unlockLevels();
    }

    public void ContractsButtonUp()
    {
        SoundManager.instance?.PlayButtonClickSound();
        simpleLevels?.SetActive(false);
    }

    public void ContractsButtonDown()
    {
    }

    public void BackToSimpleLevelsPressed() => SoundManager.instance?.PlayButtonClickSound();

    public void backButtonPressed() => SoundManager.instance?.PlayButtonClickSound();

    public void LockClicked() => SoundManager.instance?.PlayButtonClickSound();

    /// <summary>A card's lock (its first child) shows exactly when its index is above the progress; a locked card cannot be chosen.</summary>
    public void unlockLevels()
    {
        var unlocked = Progress.HighestOpenCard;
        Lock(levelCards, 0, unlocked);
        Lock(contractCards, ContractIndexOffset, unlocked);
    }

    private static void Lock(Transform? cards, int firstIndex, int unlocked)
    {
        if (cards is null)
        {
            return;
        }
        for (var i = 0; i < cards.ChildCount; i++)
        {
            var card = cards.GetChild(i);
            var locked = firstIndex + i > unlocked;
            if (card.ChildCount > 0)
            {
                card.GetChild(0).GameObject.SetActive(locked);
            }
            if (card.GameObject.GetComponent<Button>() is { } button)
            {
                button.Interactable = !locked;
            }
        }
    }
}
