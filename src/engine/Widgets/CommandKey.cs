namespace Gloomhold.Engine.Widgets;

/// <summary>The keys of an on-screen keyboard that type no letter.</summary>
public enum CommandKey
{
    /// <summary>Shows the next layout (Latin, Cyrillic...).</summary>
    Layout,
    /// <summary>Switches the letters between capitals and small letters.</summary>
    Case,
    Space,
    Backspace,
    /// <summary>Submits the field, as Enter does, and lets the keyboard go.</summary>
    Done,
}
