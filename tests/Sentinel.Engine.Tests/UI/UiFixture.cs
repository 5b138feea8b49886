using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.UI;

namespace Sentinel.Engine.Tests.UI;

/// <summary>A headless host with one canvas and a journal of the operations its controls call; restores the screen size.</summary>
internal sealed class UiFixture : IDisposable
{
    private readonly TestHost _host = new();

    public UiFixture(int width = Screen.ReferenceWidth, int height = Screen.ReferenceHeight)
    {
        Resize(width, height);
        _host.Load(() =>
        {
            Receiver = new GameObject("Receiver").AddComponent<Journal>();
            Canvas = Canvas.Create("Hud");
        });
    }

    public Canvas Canvas { get; private set; } = null!;

    public Journal Receiver { get; private set; } = null!;

    public RectTransform Root => Canvas.GetComponent<RectTransform>()!;

    public TestHost Host => _host;

    public Sentinel.Engine.Input.InputState Input => _host.Host.Input;

    public static void Resize(int width, int height)
    {
        Screen.Width = width;
        Screen.Height = height;
    }

    /// <summary>A button at a reference position with an image that takes pointers.</summary>
    public Button AddButton(string name, Vector2 centre, Vector2 size, RectTransform? parent = null)
    {
        var rect = (parent ?? Root).CreateChild(name).Place(Vector2.Zero, centre, size, new Vector2(0.5f, 0.5f));
        rect.GameObject.AddComponent<Image>();
        return rect.GameObject.AddComponent<Button>();
    }

    /// <summary>A press and release of pointer 1 at a window position, one frame each.</summary>
    public void Tap(Vector2 screen)
    {
        Input.PointerDown(1, screen);
        _host.Step();
        Input.PointerUp(1, screen);
        _host.Step();
    }

    /// <summary>Pointer 1 pressed at <paramref name="from"/>, moved to <paramref name="to"/> and let go there, one frame each.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Input.PointerDown(1, from);
        _host.Step();
        Input.PointerMove(1, to);
        _host.Step();
        Input.PointerUp(1, to);
        _host.Step();
    }

    public void Dispose()
    {
        _host.Dispose();
        Resize(Screen.ReferenceWidth, Screen.ReferenceHeight);
    }
}

/// <summary>Records the operations bound controls call on it, as "Operation" or "Operation(argument)".</summary>
internal sealed class Journal : Component
{
    public List<string> Calls { get; } = [];

    public void Fire(bool down) => Calls.Add($"Fire({down})");

    public void Pause() => Calls.Add("Pause");

    public void Choose(int value) => Calls.Add($"Choose({value})");

    public void Volume(float value) => Calls.Add($"Volume({value:0.##})");

    public void Mute(bool on) => Calls.Add($"Mute({on})");
}
