namespace Gloomhold.Desktop.Rendering;

/// <summary>The GLSL 330 programs: the lit surface shader, the bloom passes and the scale-up.</summary>
internal static class Shaders
{
    /// <summary>
    /// Must match the array size 8 written out in LitFragment, which cannot see this constant.
    /// SceneRenderer.ChooseLights caps lightCount with it after sorting by distance minus range, so
    /// with 11 lights the 8 lowest scores are kept. Raising it here alone would let the shader loop
    /// index past its arrays.
    /// </summary>
    public const int MaxLights = 8;

    /// <summary>
    /// Positions go to world space because LitFragment measures lights and fog there; baked cells
    /// are drawn with an identity matrix, as their vertices are already placed. The normal uses w =
    /// 0 so that translation cannot shift it. Vertex alpha carries glow rather than opacity: alpha
    /// 1 gives none, alpha 0.25 gives 0.75. At full glow, lighting drops out, the base colour is
    /// multiplied by 1.6 and fog acts at half strength.
    /// </summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The pieces of baked architecture that can be left out of a frame at once.</summary>
    public const int MostCut = 16;

    // The lit vertex program of baked architecture, whose texture coordinate carries the piece each
    // vertex belongs to: a piece the frame draws see-through instead has all its corners put on one
    // point beyond the far plane, so none of its triangles makes a pixel (and the lit fragment
    // program keeps its early depth test, which a discard would cost it).
    public const string BakedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform int cutCount;
        uniform float cutPieces[16];
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            for (int i = 0; i < cutCount; i++)
                if (abs(vertexTexCoord.x - cutPieces[i]) < 0.5)
                    gl_Position = vec4(0.0, 0.0, 2.0, 1.0);
        }
        """;

    // Ambient from above and below, point lights with a smooth falloff, fog toward the far walls.
    // Glow comes from the uniform (single parts) or from the vertex alpha (baked architecture). With
    // a depth scale the picture's alpha keeps how far the surface is (0 at the eye, 1 at the scale's
    // reach), for the bloom, which holds a glow's halo back from what stands nearer than the glow.
    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform float glow;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPos;
        uniform int lightCount;
        uniform vec3 lightPos[8];
        uniform vec3 lightColor[8];
        uniform float lightRange[8];
        uniform vec3 fogColor;
        uniform float fogNear;
        uniform float fogFar;
        uniform float depthScale;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 base = colDiffuse.rgb * fragColor.rgb;
            float g = max(glow, 1.0 - fragColor.a);
            vec3 light = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            for (int i = 0; i < lightCount; i++)
            {
                vec3 d = lightPos[i] - fragPosition;
                float dist2 = dot(d, d);
                float range = lightRange[i];
                // Out of reach: skipped, which the rasteriser can do for whole blocks of pixels.
                if (dist2 >= range * range)
                    continue;
                float dist = sqrt(dist2);
                float att = 1.0 - dist / range;
                att *= att;
                float ndl = max(dot(n, d / max(dist, 0.001)), 0.0) * 0.8 + 0.2;
                light += lightColor[i] * ndl * att;
            }
            vec3 c = base * light * (1.0 - g) + base * g * 1.6;
            float eye = length(viewPos - fragPosition);
            float f = clamp((eye - fogNear) / (fogFar - fogNear), 0.0, 1.0);
            c = mix(c, fogColor, f * (1.0 - g * 0.5));
            finalColor = vec4(c, depthScale > 0.0 ? min(eye * depthScale, 1.0) : colDiffuse.a);
        }
        """;

    /// <summary>
    /// Passes texture coordinates through unchanged, so the fragments can step from them in texels.
    /// In BrightPass a threshold of 0.6 and a brightest channel of 0.8 give a smoothstep weight of
    /// 0.5, and the nine samples are averaged. BloomBlur divides by the sum of its weights, so a
    /// flat area keeps its brightness before intensity scales it.
    /// </summary>
    public const string PostVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Keeps only what is brighter than the threshold, blurred a little on the way down; the alpha
    // keeps the depth of the nearest of what glows there (the picture's alpha), 1 where nothing does.
    public const string BrightPass = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        uniform float threshold;
        out vec4 finalColor;
        void main()
        {
            vec3 sum = vec3(0.0);
            float depth = 1.0;
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++)
                {
                    vec4 t = texture(texture0, fragTexCoord + vec2(x, y) * texel);
                    float b = max(t.r, max(t.g, t.b));
                    float s = smoothstep(threshold, 1.0, b);
                    sum += t.rgb * s;
                    depth = s > 0.0 ? min(depth, t.a) : depth;
                }
            finalColor = vec4(sum / 9.0, depth);
        }
        """;

    // A wide blur of the small bright image, its taps a step apart, each a step's worth of pixels
    // wide (shifted half a pixel, where the filter averages four), so that even a step of several
    // pixels leaves no gaps between them; the alpha keeps the nearest glow's depth within its reach.
    public const string BloomBlur = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        uniform vec2 step;
        out vec4 finalColor;
        void main()
        {
            vec3 sum = vec3(0.0);
            float total = 0.0;
            float depth = 1.0;
            for (int x = -2; x <= 2; x++)
                for (int y = -2; y <= 2; y++)
                {
                    float w = exp(-float(x * x + y * y) / 4.0);
                    vec4 t = texture(texture0, fragTexCoord + texel * 0.5 + vec2(x, y) * step);
                    sum += t.rgb * w;
                    total += w;
                    depth = min(depth, t.a);
                }
            finalColor = vec4(sum / total, depth);
        }
        """;

    // The scene scaled up to the window with the blurred bright parts added, brightened by the gain,
    // in one pass. Where the picture is nearer than the nearest glow there by more than a step, the
    // glow is held back, so that a halo does not spill over a wall or a pillar in front of what
    // glows. Both depths are in the pictures' alpha.
    public const string Composite = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform sampler2D bloomTexture;
        uniform float gain;
        uniform float nearStep;
        uniform float soft;
        out vec4 finalColor;
        void main()
        {
            vec4 scene = texture(texture0, fragTexCoord);
            vec4 glow = texture(bloomTexture, fragTexCoord);
            float held = clamp((glow.a - scene.a - nearStep) / soft, 0.0, 1.0);
            vec3 c = scene.rgb + glow.rgb * gain * (1.0 - held);
            finalColor = vec4(min(c, vec3(1.0)), 1.0);
        }
        """;
}
