namespace Gloomhold.Game.Art;

/// <summary>The joint angles of each motion at a moment of its pass: <c>once</c> runs 0 to 1 through a
/// motion played once, <c>t</c> round a looping one, <c>clock</c> is the game's time for the
/// motions that breathe or tremble.</summary>
internal static class PoseMotions
{
    public static void Dying(ref Pose p, float once)
    {
        p.Lean = 1.5f * Ease(Math.Min(once * 2f, 1f));
        p.LeftArm = p.RightArm = -2.6f * once;
        p.Bob = -0.1f * once;
    }

    public static void KnockedDown(ref Pose p, float once)
    {
        var fall = once < 0.5f ? once * 2f : 2f - once * 2f;
        p.Lean = 1.3f * Ease(fall);
        p.LeftArm = p.RightArm = -1.8f * fall;
    }

    public static void GettingUp(ref Pose p, float once)
    {
        p.Lean = 1.5f * (1f - Ease(once));
        p.LeftArm = p.RightArm = -1.5f * (1f - once);
    }

    public static void Appearing(ref Pose p, float once)
    {
        p.Sink = 1f - Ease(once);
        p.LeftArm = p.RightArm = -2.8f * (1f - once);
    }

    public static void Hit(ref Pose p, float once)
    {
        var jolt = MathF.Sin(once * MathF.PI);
        p.Lean = 0.35f * jolt;
        p.LeftArm = p.RightArm = -0.6f * jolt;
        p.LeftArmRoll = 0.4f * jolt;
        p.RightArmRoll = -0.4f * jolt;
    }

    public static void Skill(ref Pose p, float once, bool spins)
    {
        // Arms raised, a turn, a burst of light at the height of the move.
        var rise = MathF.Sin(once * MathF.PI);
        p.LeftArm = p.RightArm = -2.7f * rise;
        p.LeftArmRoll = 0.5f * rise;
        p.RightArmRoll = -0.5f * rise;
        p.Spin = spins ? once * MathF.Tau : 0f;
        p.Bob = 0.15f * rise;
        p.Glow = rise;
    }

    public static void Guard(ref Pose p, float once)
    {
        // Sword and arm brought up before the body, held, a glow round the hero.
        var hold = Ease(Math.Min(once * 4f, 1f)) * (1f - Ease(Math.Clamp((once - 0.8f) * 5f, 0f, 1f)));
        p.RightArm = -1.5f * hold;
        p.RightArmRoll = 0.6f * hold;
        p.LeftArm = -1.4f * hold;
        p.LeftArmRoll = -0.6f * hold;
        p.LeftLeg = -0.2f * hold;
        p.RightLeg = 0.2f * hold;
        p.Glow = hold * 0.8f;
    }

    public static void Thrust(ref Pose p, float once)
    {
        // Drawn back, then a lunge with the sword straight ahead.
        var back = Ease(Math.Min(once / 0.35f, 1f));
        var lunge = once < 0.35f ? 0f : once < 0.5f ? Ease((once - 0.35f) / 0.15f) : 1f - Ease((once - 0.5f) / 0.5f);
        p.RightArm = -0.6f * back - 1.0f * lunge;
        p.LeftArm = 0.4f * back;
        p.Lean = 0.15f * back * (1f - lunge) - 0.35f * lunge;
        p.LeftLeg = -0.6f * lunge;
        p.RightLeg = 0.45f * lunge;
        p.Glow = lunge;
    }

    public static void Slam(ref Pose p, float once)
    {
        // A leap with the sword raised, then down onto the floor at the release.
        var up = once < 0.35f ? Ease(once / 0.35f) : once < 0.45f ? 1f - Ease((once - 0.35f) / 0.1f) : 0f;
        var down = once < 0.35f ? 0f : once < 0.45f ? Ease((once - 0.35f) / 0.1f) : 1f - Ease((once - 0.45f) / 0.55f);
        p.Bob = 0.35f * up - 0.12f * down;
        p.RightArm = p.LeftArm = -2.8f * up - 0.7f * down;
        p.Lean = -0.6f * down;
        p.LeftLeg = -0.5f * down;
        p.RightLeg = 0.5f * down;
        p.Glow = down;
    }

    public static void Kick(ref Pose p, float once)
    {
        // The right foot swings out at the start and comes back.
        var kick = once < 0.2f ? Ease(once / 0.2f) : 1f - Ease((once - 0.2f) / 0.8f);
        p.RightLeg = -1.3f * kick;
        p.LeftLeg = 0.15f * kick;
        p.Lean = 0.25f * kick;
        p.LeftArm = -0.5f * kick;
        p.RightArm = 0.4f * kick;
    }

    public static void Attack(ref Pose p, float once, int variant)
    {
        // Wind up behind, swing through in front, recover; the variants cut from other sides.
        var swing = once < 0.4f ? -Ease(once / 0.4f) : once < 0.65f ? -1f + 2.2f * Ease((once - 0.4f) / 0.25f) : 1.2f * (1f - Ease((once - 0.65f) / 0.35f));
        p.RightArm = variant == 1 ? -1.4f : -1.2f - swing * 1.5f;
        p.RightArmRoll = variant == 1 ? -0.9f * swing : variant == 2 ? -0.6f : -0.2f;
        p.LeftArm = -0.5f;
        p.Lean = -0.15f * Math.Max(swing, 0f);
        p.Spin = variant == 1 ? -0.6f * swing : 0f;
        p.LeftLeg = -0.3f;
        p.RightLeg = 0.25f;
    }

    /// <summary>The bow comes up in the left hand, the right draws the string back to the chest, lets
    /// go at 0.6 of the clip (when the arrow leaves) and settles.</summary>
    public static void Shoot(ref Pose p, float once)
    {
        var draw = once < 0.55f ? Ease(once / 0.55f) : once < 0.6f ? 1f : 1f - Ease(Math.Min((once - 0.6f) / 0.3f, 1f));
        var aim = once < 0.15f ? Ease(once / 0.15f) : once < 0.85f ? 1f : 1f - Ease((once - 0.85f) / 0.15f);
        p.LeftArm = -1.55f * aim;
        p.LeftArmRoll = -0.15f * aim;
        p.RightArm = -1.5f * aim + 0.7f * draw;
        p.RightArmRoll = 0.45f * draw;
        p.Lean = once is > 0.6f and < 0.75f ? 0.08f : 0f;
        p.Spin = -0.25f * aim;
        p.LeftLeg = -0.25f;
        p.RightLeg = 0.2f;
    }

    /// <summary>The staff goes up with its orb brightening, is thrust forward at 0.55 (when the bolt
    /// leaves) and comes down again.</summary>
    public static void Cast(ref Pose p, float once)
    {
        if (once < 0.5f)
        {
            var up = Ease(once / 0.5f);
            p.RightArm = -0.3f - 2.3f * up;
            p.LeftArm = -0.9f * up;
            p.Glow = up;
            p.Lean = 0.1f * up;
        }
        else if (once < 0.62f)
        {
            var thrust = Ease((once - 0.5f) / 0.12f);
            p.RightArm = -2.6f + 1.1f * thrust;
            p.LeftArm = -0.9f;
            p.Glow = 1f;
            p.Lean = 0.1f - 0.3f * thrust;
        }
        else
        {
            var rest = Ease((once - 0.62f) / 0.38f);
            p.RightArm = -1.5f + 1.2f * rest;
            p.LeftArm = -0.9f * (1f - rest);
            p.Glow = 1f - rest;
            p.Lean = -0.2f * (1f - rest);
        }
    }

    /// <summary>A big move telegraphed: both arms go up behind the head while the figure rears back,
    /// trembles and glows ever brighter; at 0.58 it slams down, then recovers.</summary>
    public static void WindUp(ref Pose p, float once, float clock)
    {
        if (once < 0.58f)
        {
            var up = Ease(once / 0.58f);
            var tremble = up > 0.8f ? 0.06f * MathF.Sin(clock * 40f) : 0f;
            p.RightArm = -3f * up + tremble;
            p.LeftArm = -2.4f * up - tremble;
            p.Lean = 0.3f * up;
            p.Bob = 0.06f * up;
            p.Glow = up;
        }
        else if (once < 0.7f)
        {
            var slam = Ease((once - 0.58f) / 0.12f);
            p.RightArm = -3f + 2.4f * slam;
            p.LeftArm = -2.4f + 1.8f * slam;
            p.Lean = 0.3f - 0.7f * slam;
            p.Glow = 1f;
        }
        else
        {
            var rest = Ease((once - 0.7f) / 0.3f);
            p.RightArm = -0.6f * (1f - rest);
            p.LeftArm = -0.6f * (1f - rest);
            p.Lean = -0.4f * (1f - rest);
            p.Glow = 1f - rest;
        }
        p.LeftLeg = -0.35f;
        p.RightLeg = 0.3f;
    }

    public static void Moving(ref Pose p, float t, bool walks)
    {
        var phase = t * MathF.Tau;
        var stride = walks ? 0.45f : 0.75f;
        p.LeftLeg = MathF.Sin(phase) * stride;
        p.RightLeg = -p.LeftLeg;
        p.LeftArm = -p.LeftLeg * 0.8f;
        p.RightArm = -p.RightLeg * 0.8f;
        p.Bob = MathF.Abs(MathF.Cos(phase)) * 0.08f;
        p.Lean = -0.12f;
    }

    public static void Idle(ref Pose p, float clock)
    {
        // Breathing, a small sway of the arms.
        var breath = MathF.Sin(clock * 2.1f);
        p.Bob = breath * 0.02f;
        p.LeftArm = 0.05f * breath;
        p.RightArm = -0.15f - 0.05f * breath;
        p.LeftArmRoll = 0.12f;
        p.RightArmRoll = -0.12f;
    }

    /// <summary>Smooth in and out over 0 to 1.</summary>
    public static float Ease(float x) => x * x * (3f - 2f * x);
}
