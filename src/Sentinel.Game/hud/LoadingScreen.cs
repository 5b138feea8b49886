using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.State;

namespace Sentinel.Game.Hud;

/// <summary>The level's loading screen: its number and name, a tip, and a bar that fills while it shows.</summary>
public sealed class LoadingScreen : Component
{
    public Text? levelLabel;
    public Text? titleLabel;
    public Text? tipLabel;
    public Image? progressFill;

    /// <summary>Mission names by level number from 1 (contract levels too).</summary>
    public string[] levelTitles = [];
    public string[] tips = [];

    /// <summary>Seconds the bar takes to fill (the loading screen of a level chosen on its card shows this long).</summary>
    public float seconds = 7f;

    private float _shown;

    protected override void OnEnable()
    {
        _shown = 0f;
        var level = GameConstants.currentLevel;
        var contract = Flow.LevelFacts.For(level).IsContract;
        var number = contract ? level - GameConstants.TotalLevels : level;
        levelLabel?.Value = (contract ? "CONTRACT " : "LEVEL ") + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        titleLabel?.Value = levelTitles.ElementAtOrDefault(level - 1) ?? "";
        tipLabel?.Value = tips.Length == 0 ? "" : tips[Math.Abs(level) % tips.Length];
        progressFill?.FillAmount = 0f;
    }

    protected override void Update()
    {
        _shown += Time.UnscaledDeltaTime;
        progressFill?.FillAmount = seconds <= 0f ? 1f : _shown / seconds;
    }
}
