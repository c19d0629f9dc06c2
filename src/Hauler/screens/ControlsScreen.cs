using Hauler.Platform;
using Hauler.Shared;
using Hauler.State;

namespace Hauler.Screens;

/// <summary>
/// The controls screen: every action with its key, second key and gamepad button. Choosing one waits for the
/// next key (or button) pressed and binds it; one another action has asks first whether to swap the two, and a
/// swap that would leave that action with no key is refused with the reason. Escape stops waiting, Backspace
/// takes a second key away, and reset puts back the controls of a fresh store. Texts change only with the
/// controls.
/// </summary>
public sealed class ControlsScreen : Behaviour
{
    public GameObject controlsPanel = null!;
    public Text[] keyTexts = [];
    public Text[] altKeyTexts = [];
    public Text[] buttonTexts = [];

    /// <summary>Shown while a key or button is awaited; its menu takes every key for this screen.</summary>
    public GameObject promptPanel = null!;
    public MenuNavigation promptMenu = null!;
    public Text promptText = null!;

    /// <summary>Asks whether to swap with the action that has the key, or says why it cannot.</summary>
    public GameObject questionPanel = null!;
    public Text questionText = null!;
    public GameObject swapButton = null!;

    ControlAction action;
    BindSlot slot;
    Key pendingKey;
    PadButton pendingButton;
    int promptFrame;

    public bool Waiting => promptPanel.ActiveSelf;

    /// <summary>Opens the screen, or closes it when open.</summary>
    public void ShowControls()
    {
        bool open = !controlsPanel.ActiveSelf;
        controlsPanel.SetActive(open);
        CancelChange();
        if (open)
            Refresh();
    }

    /// <summary>Waits for the key or button to put in one action's slot (0 key, 1 second key, 2 gamepad button).</summary>
    public void ChangeControl(ControlAction changed, BindSlot where)
    {
        action = changed;
        slot = where;
        questionPanel.SetActive(false);
        promptText.Value = where == BindSlot.Button
            ? $"PRESS A GAMEPAD BUTTON FOR {Controls.Label(changed)}\nESC CANCELS"
            : where == BindSlot.AltKey
                ? $"PRESS A SECOND KEY FOR {Controls.Label(changed)}\nESC CANCELS · BACKSPACE CLEARS IT"
                : $"PRESS A KEY FOR {Controls.Label(changed)}\nESC CANCELS";
        promptPanel.SetActive(true);
        // The press that chose the slot is not the key to bind.
        promptFrame = Time.FrameCount;
    }

    public void CancelChange()
    {
        promptPanel.SetActive(false);
        questionPanel.SetActive(false);
    }

    /// <summary>Takes the answer to the question: the two actions swap.</summary>
    public void Swap()
    {
        if (slot == BindSlot.Button)
            ControlBindings.Bind(action, pendingButton);
        else
            ControlBindings.Bind(action, slot, pendingKey);
        CancelChange();
        Refresh();
    }

    public void ResetControls()
    {
        ControlBindings.ResetAll();
        CancelChange();
        Refresh();
    }

    protected override void Update()
    {
        if (!Waiting || Time.FrameCount == promptFrame)
            return;
        var key = promptMenu.CapturedKey;
        if (key == Key.Escape)
            CancelChange();
        else if (slot == BindSlot.Button)
        {
            if (promptMenu.CapturedButton != PadButton.None)
                Offer(promptMenu.CapturedButton);
        }
        else if (slot == BindSlot.AltKey && key == Key.Backspace)
        {
            ControlBindings.ClearAltKey(action);
            CancelChange();
            Refresh();
        }
        else if (key != Key.None)
            Offer(key);
    }

    void Offer(Key key)
    {
        pendingKey = key;
        bool allowed = ControlBindings.TryPlan(action, slot, key, out _, out var holder, out _);
        if (holder is not { } other)
        {
            Swap();
            return;
        }
        string name = Controls.KeyName(key);
        Key given = ControlBindings.KeyIn(Controls.BindingOf(action), slot);
        Ask(allowed
            ? $"{name} IS SET FOR {Controls.Label(other)}.\n" + (given != Key.None
                ? $"SWAP THEM? {Controls.Label(other)} GETS {Controls.KeyName(given)}."
                : $"MOVE IT HERE? {Controls.Label(other)} KEEPS {Controls.KeyName(OtherKey(other, key))}.")
            : $"{name} IS THE ONLY KEY FOR {Controls.Label(other)}.\nGIVE IT ANOTHER KEY FIRST.", allowed);
    }

    void Offer(PadButton button)
    {
        pendingButton = button;
        bool allowed = ControlBindings.TryPlan(action, button, out var holder);
        if (holder is not { } other)
        {
            Swap();
            return;
        }
        string name = Controls.ButtonName(button);
        Ask(allowed
            ? $"{name} IS SET FOR {Controls.Label(other)}.\nSWAP THEM? {Controls.Label(other)} GETS {Controls.ButtonName(Controls.BindingOf(action).Button)}."
            : $"{name} IS THE ONLY BUTTON FOR {Controls.Label(other)}.", allowed);
    }

    static Key OtherKey(ControlAction other, Key taken)
    {
        var b = Controls.BindingOf(other);
        return b.Key == taken ? b.AltKey : b.Key;
    }

    void Ask(string question, bool canSwap)
    {
        promptPanel.SetActive(false);
        questionText.Value = question;
        swapButton.SetActive(canSwap);
        questionPanel.SetActive(true);
    }

    void Refresh()
    {
        for (int i = 0; i < (int)ControlAction.Count && i < keyTexts.Length; i++)
        {
            var b = Controls.BindingOf((ControlAction)i);
            keyTexts[i].Value = Controls.KeyName(b.Key);
            altKeyTexts[i].Value = Controls.KeyName(b.AltKey);
            buttonTexts[i].Value = Controls.ButtonName(b.Button);
        }
    }
}
