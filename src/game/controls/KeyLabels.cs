using Gloomhold.Engine.Input;

namespace Gloomhold.Game.Controls;

/// <summary>How a key or a pad button is written on the screen, as keyboards and pads print them: "W",
/// "↑", "F3", "Space", "Left shift"; "A", "LB", "D-pad ↑". The same in both languages.</summary>
public static class KeyLabels
{
    private static readonly Dictionary<string, string> Named = new(StringComparer.Ordinal)
    {
        ["up"] = "↑", ["down"] = "↓", ["left"] = "←", ["right"] = "→",
    };

    private static readonly Dictionary<PadButton, string> Pad = new()
    {
        [PadButton.A] = "A", [PadButton.B] = "B", [PadButton.X] = "X", [PadButton.Y] = "Y",
        [PadButton.LeftShoulder] = "LB", [PadButton.RightShoulder] = "RB",
        [PadButton.LeftTrigger] = "LT", [PadButton.RightTrigger] = "RT",
        [PadButton.Back] = "Back", [PadButton.Start] = "Start",
        [PadButton.LeftStick] = "LS", [PadButton.RightStick] = "RS",
        [PadButton.DpadUp] = "D-pad ↑", [PadButton.DpadDown] = "D-pad ↓",
        [PadButton.DpadLeft] = "D-pad ←", [PadButton.DpadRight] = "D-pad →",
    };

    /// <summary>The key's label; "" for none.</summary>
    public static string Of(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return "";
        if (Named.TryGetValue(key, out var label))
            return label;
        return char.ToUpperInvariant(key[0]) + key[1..];
    }

    /// <summary>The button's label; "" for none.</summary>
    public static string Of(PadButton button) => Pad.GetValueOrDefault(button, "");
}
