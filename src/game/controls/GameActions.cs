using Gloomhold.Engine.Input;

namespace Gloomhold.Game.Controls;

/// <summary>
/// Every action of the game a key or a pad button works, in the order the keys page lists them, with
/// the keys and buttons it has until the player chooses others: moving and the attack (the virtual
/// input layer's), the five skills, the hero menu and its tabs, the pause, the development read-out,
/// full screen and the screen capture. Escape and the pad's B are no action: they are the way back.
/// The conversation's answers (1 to 9) and a text field's keys are the screen's own and stay fixed.
/// </summary>
public static class GameActions
{
    public static readonly InputAction Skill1 = new("skill1", new("1", null, PadButton.X));
    public static readonly InputAction Skill2 = new("skill2", new("2", null, PadButton.Y));
    public static readonly InputAction Skill3 = new("skill3", new("3", null, PadButton.LeftTrigger));
    public static readonly InputAction Skill4 = new("skill4", new("4", null, PadButton.RightTrigger));
    public static readonly InputAction Skill5 = new("skill5", new("5", null, PadButton.RightStick));
    public static readonly InputAction HeroMenu = new("heroMenu", new("i", "tab", PadButton.Back));
    public static readonly InputAction PreviousTab = new("previousTab", new("q", null, PadButton.LeftShoulder));
    public static readonly InputAction NextTab = new("nextTab", new("e", null, PadButton.RightShoulder));
    public static readonly InputAction Pause = new("pause", new("p", null, PadButton.Start));
    public static readonly InputAction Readout = new("readout", new("f3"));
    public static readonly InputAction FullScreen = new("fullScreen", new("f11"));
    public static readonly InputAction Capture = new("capture", new("space"));

    /// <summary>The skill buttons' actions, in the buttons' order.</summary>
    public static IReadOnlyList<InputAction> Skills { get; } = [Skill1, Skill2, Skill3, Skill4, Skill5];

    /// <summary>All of them, in the keys page's order.</summary>
    public static IReadOnlyList<InputAction> All { get; } =
    [
        VirtualBindings.MoveUp, VirtualBindings.MoveDown, VirtualBindings.MoveLeft, VirtualBindings.MoveRight,
        VirtualBindings.Attack, Skill1, Skill2, Skill3, Skill4, Skill5,
        HeroMenu, PreviousTab, NextTab, Pause, Readout, FullScreen, Capture,
    ];

    /// <summary>The action of <paramref name="id"/>, or null.</summary>
    public static InputAction? Find(string id) => All.FirstOrDefault(a => a.Id == id);
}
