namespace Gloomhold.Desktop.Rendering;

/// <summary>Joint angles of a figure for one animation state at one normalised time. Angles in
/// radians; negative pitch swings a limb forward.</summary>
internal struct Pose
{
    // State paths reduced to their lower-case last part, once per path.
    private static readonly Dictionary<string, string> Names = [];

    public float LeftLeg, RightLeg, LeftArm, RightArm, RightArmRoll, LeftArmRoll;
    public float Lean;       // whole body about X at the feet: negative forward, positive back
    public float Bob;        // body height offset
    public float Sink;       // 0 standing, 1 fully under the floor (appearing)
    public float Spin;       // turn about Y (whirling skills)
    public float Glow;       // extra glow for skills

    /// <summary>The pose of a state, by the last part of its name ("Base Layer.attack1" is "attack1").</summary>
    public static Pose For(string state, float normalizedTime, float clock)
    {
        if (!Names.TryGetValue(state, out var name))
            Names[state] = name = state[(state.LastIndexOf('.') + 1)..].ToLowerInvariant();
        var t = normalizedTime - MathF.Floor(normalizedTime);
        var once = Math.Clamp(normalizedTime, 0f, 1f);
        var p = new Pose();
        if (name.Contains("dead") || name.Contains("death") || name.Contains("die"))
        {
            p.Lean = 1.5f * Ease(Math.Min(once * 2f, 1f));
            p.LeftArm = p.RightArm = -2.6f * once;
            p.Bob = -0.1f * once;
        }
        else if (name.Contains("knock"))
        {
            var fall = once < 0.5f ? once * 2f : 2f - once * 2f;
            p.Lean = 1.3f * Ease(fall);
            p.LeftArm = p.RightArm = -1.8f * fall;
        }
        else if (name == "up" || name.StartsWith("up", StringComparison.Ordinal) && !name.Contains("upgrade"))
        {
            p.Lean = 1.5f * (1f - Ease(once));
            p.LeftArm = p.RightArm = -1.5f * (1f - once);
        }
        else if (name == "in" || name.StartsWith("in", StringComparison.Ordinal) && !name.Contains("idle"))
        {
            p.Sink = 1f - Ease(once);
            p.LeftArm = p.RightArm = -2.8f * (1f - once);
        }
        else if (name.Contains("hit") || name.Contains("damage") || name.Contains("hurt"))
        {
            var jolt = MathF.Sin(once * MathF.PI);
            p.Lean = 0.35f * jolt;
            p.LeftArm = p.RightArm = -0.6f * jolt;
            p.LeftArmRoll = 0.4f * jolt;
            p.RightArmRoll = -0.4f * jolt;
        }
        else if (name.Contains("skill") || name.Contains("cast") || name.Contains("spell"))
        {
            // Arms raised, a turn, a burst of light at the height of the move.
            var rise = MathF.Sin(once * MathF.PI);
            p.LeftArm = p.RightArm = -2.7f * rise;
            p.LeftArmRoll = 0.5f * rise;
            p.RightArmRoll = -0.5f * rise;
            p.Spin = name.Contains('2') || name.Contains("whirl") ? once * MathF.Tau : 0f;
            p.Bob = 0.15f * rise;
            p.Glow = rise;
        }
        else if (name.Contains("attack") || name.Contains("shoot") || name.Contains("strike"))
        {
            // Wind up behind, swing through in front, recover; the variants cut from other sides.
            var variant = name.Contains('2') ? 1 : name.Contains('3') ? 2 : 0;
            var swing = once < 0.4f ? -Ease(once / 0.4f) : once < 0.65f ? -1f + 2.2f * Ease((once - 0.4f) / 0.25f) : 1.2f * (1f - Ease((once - 0.65f) / 0.35f));
            p.RightArm = variant == 1 ? -1.4f : -1.2f - swing * 1.5f;
            p.RightArmRoll = variant == 1 ? -0.9f * swing : variant == 2 ? -0.6f : -0.2f;
            p.LeftArm = -0.5f;
            p.Lean = -0.15f * Math.Max(swing, 0f);
            p.Spin = variant == 1 ? -0.6f * swing : 0f;
            p.LeftLeg = -0.3f;
            p.RightLeg = 0.25f;
        }
        else if (name.Contains("run") || name.Contains("walk") || name.Contains("move") || name.Contains("go"))
        {
            var phase = t * MathF.Tau;
            var stride = name.Contains("walk") ? 0.45f : 0.75f;
            p.LeftLeg = MathF.Sin(phase) * stride;
            p.RightLeg = -p.LeftLeg;
            p.LeftArm = -p.LeftLeg * 0.8f;
            p.RightArm = -p.RightLeg * 0.8f;
            p.Bob = MathF.Abs(MathF.Cos(phase)) * 0.08f;
            p.Lean = -0.12f;
        }
        else
        {
            // Idle: breathing, a small sway of the arms.
            var breath = MathF.Sin(clock * 2.1f);
            p.Bob = breath * 0.02f;
            p.LeftArm = 0.05f * breath;
            p.RightArm = -0.15f - 0.05f * breath;
            p.LeftArmRoll = 0.12f;
            p.RightArmRoll = -0.12f;
        }
        return p;
    }

    private static float Ease(float x) => x * x * (3f - 2f * x);
}
