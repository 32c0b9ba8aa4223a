using CoopFamily.Platform.Input;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Settings;

/// <summary>
/// The settings screen's controls page: a row per action with two key slots and two gamepad slots. Pressing a slot
/// waits for the next key (or gamepad button), which then does that action; a key another action had moves here,
/// and that action's slot shows it is unbound. Pressing the waiting slot again leaves it as it was. "Reset to
/// defaults" brings back the shipped keys. Keys go to the input kit's bindings, which the desktop keeps. The key
/// taken is spent, so it does nothing else (the back key does not also close the screen or leave the menu).
/// </summary>
[ExecutionOrder(-110)] // hears the key to bind before anything else reads it
public sealed class ControlsPage : Component, IFrameStep
{
    /// <summary>Slots per row: two keys, then two gamepad buttons.</summary>
    public const int SlotsPerRow = KeyBindings.Slots * 2;

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly PadButton[] AllPads = Enum.GetValues<PadButton>();

    /// <summary>The slot buttons, row after row in the order of <see cref="KeyBindings.Actions"/>.</summary>
    public Button[] Slots = [];

    /// <summary>The actions' names as the player reads them, in the order of <see cref="KeyBindings.Actions"/>.</summary>
    public string[] ActionNames = [];

    /// <summary>Tells what happened, or what the page waits for.</summary>
    public Label? Message;

    public Color WaitingColor = Color.White;
    public Color SlotColor = Color.White;

    private int capturing = -1;
    private long captureFrame;
    private KeyBindings? shown;
    private int shownVersion = -1;

    /// <summary>True while a slot waits for a key.</summary>
    public bool Capturing => capturing >= 0;

    private KeyBindings Bindings => InputKit.Of(World)?.Bindings ?? throw new InvalidOperationException("The controls page needs the input kit.");

    protected override void OnEnable()
    {
        capturing = -1;
        Say("Press a slot, then the key or gamepad button for it.");
        Refresh();
    }

    /// <summary>Slot <paramref name="index"/> (row × <see cref="SlotsPerRow"/> + column) waits for a key; pressed again while waiting, it stops.</summary>
    public void PressSlot(int index)
    {
        if (index < 0 || index >= Slots.Length) return;
        if (capturing == index)
        {
            CancelCapture();
            Say("Left as it was.");
            return;
        }
        capturing = index;
        captureFrame = World.Time.FrameCount;
        var (action, slot) = SlotOf(index);
        Say(slot < KeyBindings.Slots
            ? $"Press a key for {NameOf(action)}. Press the slot again to leave it."
            : $"Press a gamepad button for {NameOf(action)}. Press the slot again to leave it.");
        Refresh();
    }

    public void CancelCapture()
    {
        if (capturing < 0) return;
        capturing = -1;
        Refresh();
    }

    public void ResetToDefaults()
    {
        capturing = -1;
        Bindings.ResetToDefaults();
        Say("Every action has its first keys back.");
    }

    public void FrameStep()
    {
        // The press that started the wait (Enter on the slot, say) is not the key to bind.
        if (capturing >= 0 && World.Time.FrameCount > captureFrame) Listen(World.Input);
        if (!ReferenceEquals(shown, Bindings) || Bindings.Version != shownVersion) Refresh();
    }

    private void Listen(InputState input)
    {
        var (action, slot) = SlotOf(capturing);
        if (slot < KeyBindings.Slots)
        {
            foreach (var key in AllKeys)
            {
                if (key == Key.None || !input.WasPressed(key)) continue;
                if (KeyBindings.Reserved.Contains(key))
                {
                    Say($"{KeyNames.Short(key)} is kept by the game. Press another key for {NameOf(action)}.");
                    return;
                }
                capturing = -1;
                input.Spend(key);
                Moved(KeyNames.Short(key), action, Bindings.Bind(action, slot, key));
                return;
            }
            return;
        }
        foreach (var button in AllPads)
        {
            if (!input.WasPressed(button)) continue;
            capturing = -1;
            input.Spend(button);
            Moved(KeyNames.Short(button), action, Bindings.Bind(action, slot - KeyBindings.Slots, button));
            return;
        }
    }

    private void Moved(string key, InputAction action, InputAction? from) =>
        Say(from is { } other ? $"{key} now does {NameOf(action)}; {NameOf(other)} lost it." : $"{key} now does {NameOf(action)}.");

    private void Refresh()
    {
        var bindings = Bindings;
        shown = bindings;
        shownVersion = bindings.Version;
        for (var i = 0; i < Slots.Length; i++)
        {
            var (action, slot) = SlotOf(i);
            var text = i == capturing ? "..." : slot < KeyBindings.Slots
                ? KeyNames.Short(bindings.KeyAt(action, slot))
                : KeyNames.Short(bindings.PadAt(action, slot - KeyBindings.Slots));
            SettingsLook.Caption(Slots[i], text);
        }
        SettingsLook.Mark(Slots, capturing, WaitingColor, SlotColor);
    }

    private static (InputAction Action, int Slot) SlotOf(int index) => (KeyBindings.Actions[index / SlotsPerRow], index % SlotsPerRow);

    private string NameOf(InputAction action) => (int)action < ActionNames.Length ? ActionNames[(int)action] : action.ToString();

    private void Say(string text)
    {
        if (Message is not null) Message.Text = text;
    }
}
