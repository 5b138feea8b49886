/*
 * Presses each page button of the about dialogue and catches the process start that would open a
 * browser. The constructor replaces the static Browser.StartProcess with the Add of a list, so a
 * press only leaves a record. Dispose puts the former delegate back for the tests that follow.
 */
using System.Diagnostics;
using Sentinel.Engine.Automation;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.Frontend;
using Sentinel.Game.Kits.Browser;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Frontend;

/// <summary>The about dialogue offers only pages a player can still use.</summary>
public sealed class AboutDialogueTests : IDisposable
{
    private readonly PlaySceneHost _scene = new();
    private readonly List<ProcessStartInfo> _opened = [];
    /// <summary>
    /// Field initializers run before the constructor body, so this still reads the delegate that
    /// was there before the replacement.
    /// </summary>
    private readonly Action<ProcessStartInfo> _start = Browser.StartProcess;

    public AboutDialogueTests() => Browser.StartProcess = _opened.Add;

    [Fact]
    public void Every_page_button_of_the_about_dialogue_opens_a_page_of_its_own_and_none_names_a_closed_network()
    {
        _scene.Load("GamePlay");
        _scene.Press(nameof(MainMenuHandler.AboutUsClicked));
        var dialogue = _scene.Named("AboutUsDialogue");
        Assert.True(dialogue.ActiveInHierarchy);
        var pageButtons = dialogue.GetComponentsInChildren<Button>()
            .Where(button => button.Bindings.All(binding => binding.Operation != nameof(AboutUsHandler.BackButtonClicked))).ToList();

        var addresses = new List<string>();
        foreach (var button in pageButtons)
        {
            // Emptied for each button, so Assert.Single proves that this very press opened one
            // page with one argument.
            _opened.Clear();
            button.Perform(ControlTrigger.Click);
            _scene.Game.Step();
            var page = Assert.Single(_opened);
            addresses.Add(Assert.Single(page.ArgumentList));
        }

        // Without this check an empty button list would pass, as the comparisons around it hold
        // for no addresses at all.
        Assert.NotEmpty(pageButtons);
        Assert.Equal(addresses.Count, addresses.Distinct().Count());
        Assert.All(addresses, address => Assert.StartsWith("https://", address, StringComparison.Ordinal));
        var captions = dialogue.GetComponentsInChildren<Text>().Select(text => text.Value).ToList();
        Assert.DoesNotContain(captions.Concat(addresses), shown => shown.Contains("google", StringComparison.OrdinalIgnoreCase));
    }

    public void Dispose()
    {
        Browser.StartProcess = _start;
        _scene.Dispose();
    }
}
