namespace Sentinel.Game.Kits.Fps;

/// <summary>How the aim input works: held, toggled by each press, or both (a short press toggles).</summary>
public enum ZoomMode
{
    Hold,
    Toggle,
    Both,
}
