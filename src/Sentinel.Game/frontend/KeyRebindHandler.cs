using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.UI;
using Sentinel.Game.State;

namespace Sentinel.Game.Frontend;

/// <summary>
/// The key list of the settings page: a row's button waits for the next key and binds its
/// operation to it; Escape (or the pad's B) gives up. Every row shows the key that works now.
/// </summary>
public sealed class KeyRebindHandler : Component
{
    private static readonly Key[] _keys = [.. Enum.GetValues<Key>().Where(static key => key != Key.None)];

    public IKeyRebinding? bindings;

    /// <summary>The rows: the operation each rebinds, its name as the player reads it, and the text showing its key.</summary>
    public string[] operations = [];
    public string[] actionNames = [];
    public Text?[] keyTexts = [];

    /// <summary>The question shown while a key is awaited, and its text.</summary>
    public GameObject? keyPrompt;
    public Text? promptText;

    private string? _listening;

    public bool IsListening => _listening is not null;

    protected override void OnEnable() => ShowKeys();

    protected override void OnDisable() => StopListening();

    public void RebindClicked(string operation)
    {
        SoundManager.instance?.PlayButtonClickSound();
        var row = Array.IndexOf(operations, operation);
        if (row < 0)
        {
            return;
        }
        _listening = operation;
        promptText?.Value = $"Press a key for {actionNames[row]}";
        keyPrompt?.SetActive(true);
    }

    public void CancelRebindClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        StopListening();
    }

    public void ResetKeysClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        bindings?.ResetAll();
        ShowKeys();
    }

    protected override void Update()
    {
        if (_listening is null || bindings is null)
        {
            return;
        }
        if (Input.GetKeyDown(Key.Escape) || BackButton.PressedOnAnyPad())
        {
            StopListening();
            return;
        }
        foreach (var key in _keys)
        {
            if (!Input.GetKeyDown(key))
            {
                continue;
            }
            if (bindings.Rebind(_listening, key) is { } refusal)
            {
                promptText?.Value = refusal;
                return;
            }
            StopListening();
            ShowKeys();
            return;
        }
    }

    private void ShowKeys()
    {
        if (bindings is null)
        {
            return;
        }
        for (var i = 0; i < operations.Length && i < keyTexts.Length; i++)
        {
            keyTexts[i]?.Value = KeyLabels.Short(bindings.KeyFor(operations[i]));
        }
    }

    private void StopListening()
    {
        _listening = null;
        keyPrompt?.SetActive(false);
    }
}
