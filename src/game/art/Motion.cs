namespace Gloomhold.Game.Art;

/// <summary>The kinds of movement a figure's pose is drawn from.</summary>
internal enum Motion { Idle, Dying, KnockedDown, GettingUp, Appearing, Hit, Skill, WindUp, Guard, Thrust, Slam, Kick, Attack, Moving }
