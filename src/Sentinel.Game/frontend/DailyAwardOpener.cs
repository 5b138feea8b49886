using Sentinel.Engine.Core;

namespace Sentinel.Game.Frontend;

/// <summary>Opens the daily reward dialogue when <see cref="DataMaster"/> announces a due reward.</summary>
public sealed class DailyAwardOpener : Component
{
    public GameObject? dailyAwardDialogue;

    protected override void OnEnable() => DataMaster.OnClaimReward += Open;

    protected override void OnDisable() => DataMaster.OnClaimReward -= Open;

    private void Open() => dailyAwardDialogue?.SetActive(true);
}
