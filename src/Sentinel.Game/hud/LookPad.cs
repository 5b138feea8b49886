using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Storage;
using Sentinel.Engine.UI;
using Sentinel.Game.State;

namespace Sentinel.Game.Hud;

/// <summary>
/// Turns drags on a <see cref="DragArea"/> (the touch look pad, the mouse on the right of the
/// screen) into the look axes "Horizontal_Touch" (turn) and "Vertical_Touch" (pitch): each frame's
/// movement, in canvas units times <see cref="sensitivity"/> and the player's stored mouse
/// sensitivity (read at every move, so a change applies at once), feeds them for that frame only.
/// </summary>
public sealed class LookPad : Component
{
    public const string TurnAxis = "Horizontal_Touch";
    public const string PitchAxis = "Vertical_Touch";

    /// <summary>Axis value per canvas unit dragged in one frame.</summary>
    public float sensitivity = 0.08f;

    private DragArea? _area;
    private Vector2 _last;
    private bool _fed;

    protected override void Awake()
    {
        _area = GetComponent<DragArea>();
        if (_area is null)
        {
            return;
        }
        _area.DragBegan += position => _last = position;
        _area.DragMoved += Moved;
        _area.DragEnded += _ => ClearFeeds();
    }

    protected override void LateUpdate()
    {
        if (_fed)
        {
            ClearFeeds();
        }
    }

    protected override void OnDisable() => ClearFeeds();

    private void Moved(Vector2 position)
    {
        var scale = Canvas.CurrentScale;
        var stored = Prefs.GetFloat(MyPlayerPrefs.MouseSensitivity, MyPlayerPrefs.DefaultMouseSensitivity);
        var player = float.IsFinite(stored) && stored > 0f ? stored : MyPlayerPrefs.DefaultMouseSensitivity;
        var delta = (position - _last) / scale * sensitivity * player;
        _last = position;
        var axes = Engine.Input.Input.Current.Axes;
        // Window y grows downwards; dragging up looks up, unless the player inverted it.
        var invert = Prefs.GetInt(MyPlayerPrefs.InvertMouse) == 1;
        axes.SetFeed(TurnAxis, this, delta.X);
        axes.SetFeed(PitchAxis, this, invert ? delta.Y : -delta.Y);
        _fed = true;
    }

    private void ClearFeeds()
    {
        var axes = Engine.Input.Input.Current.Axes;
        axes.ClearFeed(TurnAxis, this);
        axes.ClearFeed(PitchAxis, this);
        _fed = false;
    }
}
