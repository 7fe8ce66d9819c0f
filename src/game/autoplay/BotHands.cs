using Gloomhold.Engine;
using Gloomhold.Engine.Input;

namespace Gloomhold.Game.Autoplay;

/// <summary>
/// A bot's hands on the controls the player bound: an action is pressed for one frame, or held while the
/// bot keeps asking, by what works it now in the host's binding table, as a player who reads the keys
/// page would. A press takes the action's first key (its pad button when it has no key); a hold
/// takes its pad button (its first key when it has none). What the hands did is let go at the start
/// of the bot's next frame, so they write only the devices' state for the next frame.
/// </summary>
internal sealed class BotHands
{
    private readonly List<(string? Key, PadButton Pad)> _down = [];

    /// <summary>At the start of each of the bot's frames: lets go of everything pressed or held.</summary>
    public void LetGo(GameInput input)
    {
        foreach (var (key, pad) in _down)
            Put(input.Next, key, pad, false);
        _down.Clear();
    }

    /// <summary>Presses <paramref name="action"/> for this frame, by its first key.</summary>
    public void Press(GameInput input, InputAction action)
    {
        var binding = input.Bindings.Of(action);
        Down(input.Next, binding.First, binding.First == null ? binding.Pad : PadButton.None);
    }

    /// <summary>Holds <paramref name="action"/> through this frame, by its pad button.</summary>
    public void Hold(GameInput input, InputAction action)
    {
        var binding = input.Bindings.Of(action);
        Down(input.Next, binding.Pad == PadButton.None ? binding.First : null, binding.Pad);
    }

    private void Down(InputSnapshot next, string? key, PadButton pad)
    {
        Put(next, key, pad, true);
        _down.Add((key, pad));
    }

    private static void Put(InputSnapshot next, string? key, PadButton pad, bool held)
    {
        if (key != null)
            next.SetKey(key, held);
        next.SetPadButton(pad, held);
    }
}
