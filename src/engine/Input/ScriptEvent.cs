using System.Numerics;

namespace Gloomhold.Engine.Input;

/// <summary>One event of an input script: at <see cref="Time"/> seconds of game time, a key
/// (by its engine name) or a gamepad button (by its <see cref="PadButtonNames"/> name) goes down or up, or a click lands at <see cref="Point"/> (reference
/// coordinates of the 1280 x 720 canvas, top-left origin, Y down). <see cref="Line"/> is where it
/// stands in the file, for messages.</summary>
public readonly record struct ScriptEvent(int Line, double Time, ScriptAction Action, string Key, Vector2 Point);
