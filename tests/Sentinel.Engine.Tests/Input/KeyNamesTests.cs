/*
 * Pins how KeyNames.TryParse turns script names into Key values: case is ignored, single letters,
 * digits and aliases such as Esc or ctrl are accepted, and a failed parse leaves Key.None in the
 * out value.
 */
using Sentinel.Engine.Input;

namespace Sentinel.Engine.Tests.Input;

public class KeyNamesTests
{
    [Theory]
    [InlineData("Space", Key.Space)]
    [InlineData("space", Key.Space)]
    [InlineData("a", Key.A)]
    [InlineData("Z", Key.Z)]
    [InlineData("7", Key.Digit7)]
    [InlineData("digit0", Key.Digit0)]
    [InlineData("Esc", Key.Escape)]
    [InlineData("RETURN", Key.Enter)]
    [InlineData("Shift", Key.LeftShift)]
    [InlineData("ctrl", Key.LeftControl)]
    [InlineData("Alt", Key.LeftAlt)]
    [InlineData("ArrowUp", Key.Up)]
    [InlineData("arrowleft", Key.Left)]
    [InlineData("F11", Key.F11)]
    [InlineData("/", Key.Slash)]
    public void Script_names_resolve_to_keys(string name, Key expected)
    {
        Assert.True(KeyNames.TryParse(name, out var key));
        Assert.Equal(expected, key);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("None")]
    [InlineData("F13")]
    [InlineData("aa")]
    [InlineData("12")]
    [InlineData(" Space")]
    public void Unknown_names_fail_and_yield_no_key(string? name)
    {
        // Names match whole and untrimmed, so " Space" fails. So does "12", although a plain
        // Enum.TryParse would accept a number.
        Assert.False(KeyNames.TryParse(name, out var key));
        Assert.Equal(Key.None, key);
    }

    [Fact]
    public void Every_key_parses_from_its_own_name()
    {
        // Looping over the enum covers a newly added key without a new row. None is left out
        // because its name has to fail.
        foreach (var key in Enum.GetValues<Key>().Where(k => k != Key.None))
        {
            Assert.True(KeyNames.TryParse(key.ToString(), out var parsed), key.ToString());
            Assert.Equal(key, parsed);
        }
    }
}
