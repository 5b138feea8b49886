using System.Globalization;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.State;

namespace Sentinel.Game.Frontend;

/// <summary>Shows the stored coin balance, and follows it as rewards and purchases change it.</summary>
public sealed class CoinBalance : Component
{
    public Text? amount;

    private int _shown = -1;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var coins = Progress.Coins;
        if (coins == _shown || amount is null)
        {
            return;
        }
        _shown = coins;
        amount.Value = coins.ToString(CultureInfo.InvariantCulture);
    }
}
