using static Gloomhold.Game.Art.PoseMotions;

namespace Gloomhold.Game.Art;

/// <summary>Joint angles of a figure for one animation state at one normalised time. Angles in
/// radians; negative pitch swings a limb forward.</summary>
internal struct Pose
{
    public float LeftLeg, RightLeg, LeftArm, RightArm, RightArmRoll, LeftArmRoll;
    public float Lean;       // whole body about X at the feet: negative forward, positive back
    public float Bob;        // body height offset
    public float Sink;       // 0 standing, 1 fully under the floor (appearing)
    public float Spin;       // turn about Y (whirling skills)
    public float Glow;       // extra glow for skills

    /// <summary>The pose of a state, by the last part of its name ("Base Layer.attack1" is "attack1");
    /// an attack looks like the figure's weapon: a bow is drawn and loosed, a staff raised and thrust.</summary>
    public static Pose For(string state, float normalizedTime, float clock, FigureWeapon weapon = FigureWeapon.None)
    {
        var motion = StateMotion.Of(state);
        var t = normalizedTime - MathF.Floor(normalizedTime);
        var once = Math.Clamp(normalizedTime, 0f, 1f);
        var p = new Pose();
        switch (motion.Motion)
        {
            case Motion.Dying:
                Dying(ref p, once);
                break;
            case Motion.KnockedDown:
                KnockedDown(ref p, once);
                break;
            case Motion.GettingUp:
                GettingUp(ref p, once);
                break;
            case Motion.Appearing:
                Appearing(ref p, once);
                break;
            case Motion.Hit:
                Hit(ref p, once);
                break;
            case Motion.Skill:
                Skill(ref p, once, spins: motion.Variant == 1);
                break;
            case Motion.WindUp:
                WindUp(ref p, once, clock);
                break;
            case Motion.Attack when weapon == FigureWeapon.Bow:
                Shoot(ref p, once);
                break;
            case Motion.Attack when weapon == FigureWeapon.Staff:
                Cast(ref p, once);
                break;
            case Motion.Guard:
                Guard(ref p, once);
                break;
            case Motion.Thrust:
                Thrust(ref p, once);
                break;
            case Motion.Slam:
                Slam(ref p, once);
                break;
            case Motion.Kick:
                Kick(ref p, once);
                break;
            case Motion.Attack:
                Attack(ref p, once, motion.Variant);
                break;
            case Motion.Moving:
                Moving(ref p, t, walks: motion.Variant == 1);
                break;
            default:
                Idle(ref p, clock);
                break;
        }
        return p;
    }
}
