namespace Gloomhold.Engine.Input;

/// <summary>What one line of an input script does.</summary>
public enum ScriptAction
{
    /// <summary>A key goes down and stays held.</summary>
    Down,
    /// <summary>A held key comes up.</summary>
    Up,
    /// <summary>Pointer button 0 goes down at a point and comes up there in the next frame.</summary>
    Click,
    /// <summary>Characters are typed, as the keyboard's text events give them (any script).</summary>
    Type,
}
