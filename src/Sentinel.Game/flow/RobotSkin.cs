using Sentinel.Engine.Core;

namespace Sentinel.Game.Flow;

/// <summary>The hero model's chosen skin (0, 1 or 2); the model's renderer dresses itself from it.</summary>
public sealed class RobotSkin : Component
{
    public int skin;

    public event Action<int>? SkinChanged;

    public void ApplySkin(int value)
    {
        skin = value;
        SkinChanged?.Invoke(value);
    }
}
