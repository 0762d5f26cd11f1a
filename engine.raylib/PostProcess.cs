using System.Numerics;
using RL = Raylib_cs;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws the finished frame to the window: the world with the UI laid over it and the vignette, and while a
/// screen effect runs, the effect shader instead. With no effect running, the UI picture is read only in the
/// rectangles the UI covers (<see cref="UiCover"/>). A software
/// renderer runs both sides of every branch, so each way of drawing is a variant of its own: the plain ones
/// are compiled as the window opens, each effect's when it first runs (under a millisecond; most levels
/// never run most of them, and each linked program keeps a few hundred KB).
/// </summary>
internal sealed class PostProcess : IDisposable
{
    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D uiTexture;
        uniform float letterbox;
        uniform vec2 shake;
        uniform vec2 drunk;
        uniform float grey;
        uniform vec2 glitch;
        uniform vec4 hitFlash;
        uniform vec4 colorFlash;
        uniform float vignette;
        out vec4 finalColor;
        float hash(float n) { return fract(sin(n) * 43758.5453); }
        // The world with the UI laid over it (the UI picture holds premultiplied colour).
        vec3 frame(vec2 p)
        {
        #ifdef NO_UI
            return texture(texture0, p).rgb;
        #else
            vec4 u = texture(uiTexture, p);
            return texture(texture0, p).rgb * (1.0 - u.a) + u.rgb;
        #endif
        }
        void main()
        {
            vec2 uv = fragTexCoord;
            vec2 p = uv;
        #ifdef DISTORT
            // Shake moves the picture; zoom in a little so no edge shows.
            float reach = max(abs(shake.x), abs(shake.y));
            p = (p - 0.5) * (1.0 - 2.0 * reach) + 0.5 + shake;
            if (drunk.x > 0.0)
            {
                p = (p - 0.5) * (1.0 - 0.03 * drunk.x) + 0.5;
                p.x += sin(p.y * 9.0 + drunk.y * 2.3) * 0.012 * drunk.x;
                p.y += cos(p.x * 7.0 + drunk.y * 1.7) * 0.010 * drunk.x;
            }
            if (glitch.x > 0.0)
            {
                float band = floor(p.y * 28.0);
                if (hash(band + glitch.y * 17.0) > 0.72) p.x += (hash(band * 3.7 + glitch.y) - 0.5) * 0.09;
            }
        #endif
            vec3 c = frame(p);
        #ifdef DISTORT
            if (glitch.x > 0.0)
            {
                c.r = frame(p + vec2(0.007, 0.0)).r;
                c.b = frame(p - vec2(0.007, 0.0)).b;
            }
            if (drunk.x > 0.0)
            {
                vec3 ghost = frame(p + vec2(0.012 * sin(drunk.y * 1.3), 0.006 * cos(drunk.y)));
                c = mix(c, ghost, 0.4 * drunk.x);
            }
        #endif
            vec2 d = uv - 0.5;
            float r = length(d * vec2(1.0, 0.8));
            c *= 1.0 - vignette * smoothstep(0.2, 0.7, r);
        #ifdef EFFECTS
            c = mix(c, hitFlash.rgb, hitFlash.a * (0.3 + 0.7 * smoothstep(0.15, 0.65, r)));
            c = mix(c, colorFlash.rgb, colorFlash.a);
            if (grey > 0.5) c = vec3(dot(c, vec3(0.299, 0.587, 0.114)));
            if (uv.y < letterbox || uv.y > 1.0 - letterbox) c = vec3(0.0);
        #endif
            finalColor = vec4(c, 1.0);
        }
        """;

    // Indexed by: 1 a moving effect (shake, drunk, glitch), 2 a colour effect (flashes, grey, bars), 4 no UI.
    readonly Variant?[] variants = new Variant?[8];

    public PostProcess()
    {
        for (int key = 0; key < variants.Length; key++)
        {
            if ((key & 1) != 0 && (key & 2) == 0) continue; // moving effects always come with the colour ones
            string defines = ((key & 1) != 0 ? "#define DISTORT\n" : "") + ((key & 2) != 0 ? "#define EFFECTS\n" : "") + ((key & 4) != 0 ? "#define NO_UI\n" : "");
            // Each variant's text is made now, so that compiling it in play allocates nothing.
            variants[key] = new Variant(Fragment.Replace("#version 330", "#version 330\n" + defines));
        }
        variants[0]!.Make();
        variants[4]!.Make();
    }

    /// <summary>
    /// Draws the world and UI pictures over the whole window with the effects as they stand; without a UI
    /// picture, the world alone. With a <paramref name="cover"/> of the window (where the UI picture has
    /// pixels) and no effect running, the world alone goes over the whole window and the UI picture is read
    /// only in the covered rectangles, drawn again there: every pixel comes out as the whole-window pass makes it.
    /// </summary>
    public void Draw(RL.Texture2D frame, RL.Texture2D? uiFrame, UiCover? cover, ScreenEffectState fx, int width, int height)
    {
        int key = (Distorts(fx) ? 3 : Colours(fx) ? 2 : 0) | (uiFrame is null ? 4 : 0);
        bool tiled = key == 0 && cover is not null && cover.Width == width && cover.Height == height;
        // Every pixel is written opaque: blending would only read back what is overwritten.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var whole = variants[tiled ? 4 : key]!;
        whole.Begin(uiFrame ?? frame, fx);
        DrawWhole(frame, width, height);
        RL.Raylib.EndShaderMode();
        if (tiled && cover!.Covered.Count > 0)
        {
            var v = variants[0]!;
            v.Begin(uiFrame!.Value, fx);
            for (int i = 0; i < cover.Covered.Count; i++)
            {
                // The whole-window quad cut by a scissor: the very triangles of the whole-window pass, so each
                // pixel gets the same texture coordinates as there.
                var a = cover.Covered[i];
                RL.Raylib.BeginScissorMode(a.X, a.Y, a.Width, a.Height);
                v.BindUi(uiFrame.Value); // each draw lets go of the extra textures
                DrawWhole(frame, width, height);
                RL.Raylib.EndScissorMode();
            }
            RL.Raylib.EndShaderMode();
        }
        Rlgl.EnableColorBlend();
    }

    // Render textures are stored upside down: the negative height flips them back.
    static void DrawWhole(RL.Texture2D frame, int width, int height) =>
        RL.Raylib.DrawTexturePro(frame, new RL.Rectangle(0, 0, frame.Width, -frame.Height), new RL.Rectangle(0, 0, width, height), Vector2.Zero, 0f, RL.Color.White);

    /// <summary>Whether an effect moves the picture about (then it is sampled between texels).</summary>
    public static bool Distorts(ScreenEffectState fx) => fx.Shaking || fx.Drunk > 0f || fx.Glitching;

    /// <summary>Whether an effect colours the picture (flashes, grey, the letterbox's bars).</summary>
    static bool Colours(ScreenEffectState fx) => fx.HitFlash.A > 0f || fx.ColorFlash.A > 0f || fx.BlackAndWhite || fx.LetterboxBarHeight > 0f;

    public void Dispose()
    {
        foreach (var v in variants) v?.Dispose();
    }

    /// <summary>One way of drawing: its shader is compiled as it is first used (or made ahead with <see cref="Make"/>).</summary>
    sealed class Variant(string fragment) : IDisposable
    {
        RL.Shader shader;
        bool made;
        int letterbox, shake, drunk, grey, glitch, hitFlash, colorFlash, vignette, uiTexture;

        public void Make()
        {
            if (made) return;
            made = true;
            shader = RL.Raylib.LoadShaderFromMemory(null, fragment);
            letterbox = Loc("letterbox"); shake = Loc("shake"); drunk = Loc("drunk"); grey = Loc("grey");
            glitch = Loc("glitch"); hitFlash = Loc("hitFlash"); colorFlash = Loc("colorFlash"); vignette = Loc("vignette");
            uiTexture = Loc("uiTexture");
        }

        int Loc(string name) => RL.Raylib.GetShaderLocation(shader, name);

        /// <summary>Starts drawing with this variant, the effects as they stand; the caller draws and ends the shader mode.</summary>
        public void Begin(RL.Texture2D uiFrame, ScreenEffectState fx)
        {
            Make();
            RL.Raylib.BeginShaderMode(shader);
            BindUi(uiFrame);
            Set(letterbox, fx.LetterboxBarHeight);
            Set(shake, fx.ShakeOffset);
            Set(drunk, new Vector2(fx.Drunk, fx.DrunkTime));
            Set(grey, fx.BlackAndWhite ? 1f : 0f);
            Set(glitch, new Vector2(fx.Glitching ? 1f : 0f, fx.GlitchSeed % 997));
            Set(hitFlash, fx.HitFlash.ToVector4());
            Set(colorFlash, fx.ColorFlash.ToVector4());
            Set(vignette, Mathx.Clamp01(RenderSettings.Vignette));
        }

        public void BindUi(RL.Texture2D uiFrame) => RL.Raylib.SetShaderValueTexture(shader, uiTexture, uiFrame);

        void Set(int loc, float v) => RL.Raylib.SetShaderValue(shader, loc, v, RL.ShaderUniformDataType.Float);
        void Set(int loc, Vector2 v) => RL.Raylib.SetShaderValue(shader, loc, v, RL.ShaderUniformDataType.Vec2);
        void Set(int loc, Vector4 v) => RL.Raylib.SetShaderValue(shader, loc, v, RL.ShaderUniformDataType.Vec4);

        public void Dispose()
        {
            if (made) RL.Raylib.UnloadShader(shader);
            made = false;
        }
    }
}
