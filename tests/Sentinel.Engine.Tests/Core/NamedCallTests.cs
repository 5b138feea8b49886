/*
 * Checks calling component methods by name, with the argument converted to the parameter's type.
 * The constructor loads one object carrying a Speaker, a Bystander and a Panel. TryInvoke is aimed
 * at the panel alone, while Send goes to the whole object; Panel writes down the calls that reach
 * it, and Speaker can be told to throw.
 */
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Tests.Core;

public sealed class NamedCallTests : IDisposable
{
    private readonly TestHost _host = new();
    private Panel _panel = null!;
    private Speaker _speaker = null!;

    public NamedCallTests() => _host.Load(() =>
    {
        var target = new GameObject("Menu");
        // Speaker is added ahead of Panel, so a Send that went through them in this order and gave
        // up at the first exception would miss the panel.
        _speaker = target.AddComponent<Speaker>();
        target.AddComponent<Bystander>();
        _panel = target.AddComponent<Panel>();
    });

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(nameof(Panel.Open), null, "Open()")]
    [InlineData(nameof(Panel.Open), "extra", "Open()")]
    [InlineData(nameof(Panel.SelectLevel), 5, "SelectLevel(5)")]
    [InlineData(nameof(Panel.SelectLevel), "6", "SelectLevel(6)")]
    [InlineData(nameof(Panel.SetVolume), "0.25", "SetVolume(0.25)")]
    [InlineData(nameof(Panel.SetMuted), "false", "SetMuted(False)")]
    [InlineData(nameof(Panel.SetMuted), true, "SetMuted(True)")]
    [InlineData("Rename", "Robo", "Rename(Robo)")]
    public void A_named_call_reaches_the_method_with_its_argument_converted(string method, object? argument, string expected)
    {
        // An argument for the parameterless Open is dropped, and the text "6" arrives as the int
        // 6. Bool results read "True" or "False" because that is how .NET formats them.
        Assert.True(NamedCall.TryInvoke(_panel, method, argument, out _));

        Assert.Equal([expected], _panel.Calls);
    }

    [Theory]
    [InlineData("Missing", null)]
    [InlineData(nameof(Panel.SelectLevel), "six")]
    [InlineData(nameof(Panel.SelectLevel), null)]
    [InlineData(nameof(Panel.SetMuted), "maybe")]
    public void A_named_call_that_fits_no_method_calls_nothing(string method, object? argument)
    {
        // Besides an unknown name, this covers text that does not parse and a null for an int
        // parameter; no default value is put in its place.
        Assert.False(NamedCall.TryInvoke(_panel, method, argument, out _));
        Assert.False(NamedCall.Send(_panel.GameObject, method, argument));

        Assert.Empty(_panel.Calls);
        Assert.True(TestHost.Logged(LogLevel.Error, "Menu has no method", method));
    }

    [Fact]
    public void Send_calls_every_component_that_has_the_method_even_when_one_throws()
    {
        _speaker.Fails = true;

        // Succeeds although Speaker throws: a component that has the method was found, and its
        // exception goes to the log instead of the caller.
        Assert.True(NamedCall.Send(_panel.GameObject, nameof(Panel.Open)));

        Assert.Equal(["Open()"], _panel.Calls);
        Assert.Equal(1, _speaker.Opened);
        Assert.True(TestHost.Logged(LogLevel.Error, "Menu", nameof(Speaker), nameof(Panel.Open), "speaker blown"));
    }

    private sealed class Panel : Component
    {
        public List<string> Calls { get; } = [];

        public void Open() => Calls.Add("Open()");

        public void SelectLevel(int level) => Calls.Add($"SelectLevel({level})");

        /// <summary>
        /// Invariant formatting keeps the decimal point, so "0.25" does not turn into "0,25" under
        /// another culture.
        /// </summary>
        public void SetVolume(float volume) => Calls.Add(FormattableString.Invariant($"SetVolume({volume})"));

        public void SetMuted(bool muted) => Calls.Add($"SetMuted({muted})");

        /// <summary>
        /// Private on purpose of the case list, which names it as text because nameof cannot reach
        /// it; named calls find non-public methods too.
        /// </summary>
        private void Rename(string name) => Calls.Add($"Rename({name})");
    }

    private sealed class Bystander : Component
    {
    }

    private sealed class Speaker : Component
    {
        public bool Fails { get; set; }

        public int Opened { get; private set; }

        public void Open()
        {
            // Counted before the throw, so the test can tell that the failing call did arrive.
            Opened++;
            if (Fails)
            {
                throw new InvalidOperationException("speaker blown");
            }
        }
    }
}
