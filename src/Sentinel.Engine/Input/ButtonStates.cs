/*
 * Tracks which buttons are down and which went down or up since the last ClearEdges, in three
 * arrays that share one index.
 */
namespace Sentinel.Engine.Input;

/// <summary>Held state plus this frame's press and release edges for a fixed set of buttons.</summary>
internal sealed class ButtonStates(int count)
{
    private readonly bool[] _held = new bool[count];
    private readonly bool[] _pressed = new bool[count];
    private readonly bool[] _released = new bool[count];

    public bool AnyPressed { get; private set; }

    /// <summary>
    /// The cast turns a negative index into a huge one, so one comparison covers both ends and -1
    /// reads as not held.
    /// </summary>
    public bool IsHeld(int index) => (uint)index < (uint)_held.Length && _held[index];

    public bool WasPressed(int index) => (uint)index < (uint)_pressed.Length && _pressed[index];

    public bool WasReleased(int index) => (uint)index < (uint)_released.Length && _released[index];

    public void Press(int index)
    {
        // Pressing a button that is already held adds no second edge.
        if ((uint)index < (uint)_held.Length && !_held[index])
        {
            _held[index] = true;
            _pressed[index] = true;
            AnyPressed = true;
        }
    }

    public void Release(int index)
    {
        if ((uint)index < (uint)_held.Length && _held[index])
        {
            _held[index] = false;
            _released[index] = true;
        }
    }

    public void ReleaseAll()
    {
        for (var i = 0; i < _held.Length; i++)
        {
            Release(i);
        }
    }

    /// <summary>
    /// Held flags survive; a quick tap between two calls leaves both edges set with IsHeld false.
    /// </summary>
    public void ClearEdges()
    {
        Array.Clear(_pressed);
        Array.Clear(_released);
        AnyPressed = false;
    }
}
