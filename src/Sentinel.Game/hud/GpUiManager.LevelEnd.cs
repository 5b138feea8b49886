using System.Collections;
using System.Globalization;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.State;

namespace Sentinel.Game.Hud;

/// <summary>
/// The three dialogues that end a level: level complete and tutorial end (coins and unlock) and
/// level failed (with its reason stamp). Whichever opens first wins; later calls do nothing.
/// </summary>
public sealed partial class GpUiManager
{
    /// <summary>How long the balance takes to count up to its new value once the coin field shows.</summary>
    public const float CoinCountSeconds = 0.8f;

    private static readonly WaitForSeconds _revealDelay = new(2f);
    private static readonly WaitForSeconds _stampDelay = new(0.3f);

    private static bool LevelEnded => GameConstants.levelFailed || GameConstants.levelComplete;

    public void ShowLevelCompleteDialogue()
    {
        var secondVariant = Flow.LevelFacts.Current.ShowsSecondCompleteDialogue;
        levelCompleteDialogue10Dialogue?.SetActive(secondVariant);
        levelCompleteDia?.SetActive(!secondVariant);
        if (LevelEnded)
        {
            return;
        }
        StopWarning();
        GameConstants.levelComplete = true;
        Log.Info("level comp :" + Progress.LevelsUnlocked.ToString(CultureInfo.InvariantCulture));
        if (Progress.UnlockAfterWin(levelNumber + 1))
        {
            Log.Info("level comp and plus 1 :" + Progress.LevelsUnlocked.ToString(CultureInfo.InvariantCulture));
        }
        Progress.UnlockAfterContractWin(levelNumber + 1);
        var before = Progress.Coins;
        Progress.AddCoins(Progress.RewardCoins);
        ShowBalance(coinText, Progress.Coins);
        Sound?.levelCompleted = true;
        HideControls();
        ManagePickUp();
        SetAt(rescueControls, 0, false);
        Sound?.PlayLevelCompleteSound();
        levelCompleteDialogue?.SetActive(true);
        StartRoutine(ShowCoins(coinField, coinText, before));
    }

    public void TutuorialEnd()
    {
        if (LevelEnded)
        {
            return;
        }
        GameConstants.levelComplete = true;
        Progress.UnlockAfterTutorial(levelNumber + 1);
        var before = Progress.Coins;
        Progress.AddCoins(Progress.RewardCoins);
        ShowBalance(coinText2, Progress.Coins);
        Sound?.SetGp(false);
        Sound?.levelCompleted = true;
        Sound?.PlayLevelCompleteSound();
        tutorialEndDialogue?.SetActive(true);
        StartRoutine(ShowCoins(coinField2, coinText2, before));
    }

    public void ShowLevelFailDialogue()
    {
        if (LevelEnded)
        {
            return;
        }
        StopWarning();
        GameConstants.levelFailed = true;
        if (Sound is not null)
        {
            Sound.playerDied = true;
            Sound.levelCompleted = true;
        }
        HideControls();
        ManagePickUp();
        SetAt(rescueControls, 0, false);
        Sound?.PlayLevelFailSound();
        levelFailDialogue?.SetActive(true);
        StartRoutine(nameof(ShowReason));
    }

    /// <summary>
    /// Reveals the coin field after a moment, rings the coin cue and counts the balance up from its
    /// old value to the new one, which it already held while hidden.
    /// </summary>
    private static IEnumerator ShowCoins(GameObject? field, Text? balance, int from)
    {
        yield return _revealDelay;
        var to = Progress.Coins;
        ShowBalance(balance, from);
        field?.SetActive(true);
        yield return _stampDelay;
        Sound?.PlaycoinSound();
        for (var elapsed = 0f; elapsed < CoinCountSeconds; elapsed += Time.UnscaledDeltaTime)
        {
            ShowBalance(balance, from + (int)((to - from) * (elapsed / CoinCountSeconds)));
            yield return null;
        }
        ShowBalance(balance, to);
    }

    private IEnumerator ShowReason()
    {
        yield return _revealDelay;
        SetAt(reasonsOfLevelFail, GameConstants.reasonOfFailure, true);
        yield return _stampDelay;
        Sound?.PlayStampSound();
    }

    private static void ShowBalance(Text? field, int coins)
    {
        field?.Value = coins.ToString(CultureInfo.InvariantCulture);
    }
}
