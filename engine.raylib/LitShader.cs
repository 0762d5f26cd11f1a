using System.Numerics;
using RL = Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Our surface shader: per-pixel light from the ambient colour and up to <see cref="MaxLights"/> point,
/// spot and directional lights, a texture, emission and distance fog; an outline draws the surface pushed
/// out along its normals in one flat colour. A software renderer runs both sides of every branch, so the
/// choices are made when compiling: one variant per (many copies at once, textured, unlit), made when a scene
/// that can draw that way is first drawn (see <see cref="MeshPass"/>), about a millisecond each, so that a
/// level holds only the variants it uses (each linked program keeps a few hundred KB).
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int MaxLights = 8;

    const string Vertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        #endif
        uniform mat4 viewProj;
        uniform float outlineWidth;
        out vec3 fragPos;
        out vec3 fragNormal;
        out vec2 fragUv;
        out vec4 fragColor;
        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
        #else
            mat4 model = matModel;
        #endif
            vec3 n = normalize(mat3(model) * vertexNormal);
            vec4 world = model * vec4(vertexPosition, 1.0);
            world.xyz += n * outlineWidth;
            fragPos = world.xyz;
            fragNormal = n;
            // Textures sit top row first on the GPU; our uvs start at the bottom.
            fragUv = vec2(vertexTexCoord.x, 1.0 - vertexTexCoord.y);
            fragColor = vertexColor;
            gl_Position = viewProj * world;
        }
        """;

    const string Fragment = """
        #define MAX_LIGHTS 8
        #define GRID_X 16
        #define GRID_Y 9
        #define GRID_SLICES 16
        in vec3 fragPos;
        in vec3 fragNormal;
        in vec2 fragUv;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 matColor;
        uniform vec3 emission;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform int drawLights;
        uniform sampler2D lightGrid;
        uniform vec4 gridScale;
        uniform vec3 viewForward;
        uniform vec4 lightPosType[MAX_LIGHTS];
        uniform vec4 lightDirRange[MAX_LIGHTS];
        uniform vec4 lightColorCos[MAX_LIGHTS];
        uniform float lightInnerCos[MAX_LIGHTS];
        uniform vec3 fogRange;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 base = matColor * fragColor;
        #ifdef TEXTURED
            base *= texture(texture0, fragUv);
        #endif
            vec3 toEye = viewPos - fragPos;
            float eyeDistance = length(toEye);
            vec3 c = base.rgb;
        #ifndef UNLIT
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 v = toEye / max(eyeDistance, 1e-4);
            vec3 light = ambient;
            // Only the lights that reach this pixel's cell of the view and this draw, lowest index first.
            float viewZ = dot(fragPos - viewPos, viewForward);
            int slice = viewZ < gridScale.w ? 0 : min(GRID_SLICES - 1, 1 + int(floor(log2(viewZ / gridScale.w) * gridScale.z)));
            ivec2 tile = min(ivec2(gl_FragCoord.xy * gridScale.xy), ivec2(GRID_X - 1, GRID_Y - 1));
            int m = drawLights & int(texelFetch(lightGrid, ivec2(tile.x + GRID_X * slice, tile.y), 0).r + 0.5);
            while (m != 0)
            {
                int low = m & -m;
                m ^= low;
                int i = ((low & 0xAA) != 0 ? 1 : 0) | ((low & 0xCC) != 0 ? 2 : 0) | ((low & 0xF0) != 0 ? 4 : 0);
                vec3 l;
                float att = 1.0;
                if (lightPosType[i].w > 1.5) l = -lightDirRange[i].xyz;
                else
                {
                    vec3 d = lightPosType[i].xyz - fragPos;
                    float dist2 = dot(d, d);
                    l = d * inversesqrt(max(dist2, 1e-8));
                    float r = lightDirRange[i].w;
                    float k = clamp(1.0 - dist2 / (r * r), 0.0, 1.0);
                    att = k * k;
                    if (lightPosType[i].w > 0.5) att *= smoothstep(lightColorCos[i].w, lightInnerCos[i], dot(-l, lightDirRange[i].xyz));
                }
                float diffuse = max(dot(n, l), 0.0);
                // A soft highlight: x^24 by squaring, cheaper than pow on a processor.
                float s = max(dot(n, normalize(l + v)), 0.0);
                float s2 = s * s; float s4 = s2 * s2; float s8 = s4 * s4;
                light += lightColorCos[i].rgb * (diffuse * (1.0 + 0.2 * s8 * s8 * s8)) * att;
            }
            c *= light;
        #endif
            c += emission;
            float f = fogRange.z * clamp((eyeDistance - fogRange.x) / max(fogRange.y - fogRange.x, 1e-4), 0.0, 1.0);
            finalColor = vec4(mix(c, fogColor, f), base.a);
        }
        """;

    readonly ShaderProgram?[] variants = new ShaderProgram?[8];

    /// <summary>The variant for a way of drawing a material.</summary>
    public ShaderProgram For(bool instanced, bool textured, bool unlit)
    {
        int key = (instanced ? 1 : 0) | (textured ? 2 : 0) | (unlit ? 4 : 0);
        if (variants[key] is { } made) return made;
        var defines = "#version 330\n" + (instanced ? "#define INSTANCED\n" : "") + (textured ? "#define TEXTURED\n" : "") + (unlit ? "#define UNLIT\n" : "");
        var program = new ShaderProgram(RL.Raylib.LoadShaderFromMemory(defines + Vertex, defines + Fragment), instanced);
        if (frame is not null && grid is not null) program.SetFrame(frame, grid, viewProj, eye);
        return variants[key] = program;
    }

    public ShaderProgram For(bool instanced, Material m) => For(instanced, m.Texture is not null, m.Unlit);

    FrameLighting? frame;
    LightGrid? grid;
    Matrix4x4 viewProj;
    Vector3 eye;

    /// <summary>The camera's view, lights and light grid, for every variant (those made later get them too).</summary>
    public void SetFrame(FrameLighting lighting, LightGrid lightGrid, Matrix4x4 viewProjection, Vector3 cameraPosition)
    {
        frame = lighting;
        grid = lightGrid;
        viewProj = viewProjection;
        eye = cameraPosition;
        foreach (var v in variants) v?.SetFrame(lighting, lightGrid, viewProjection, cameraPosition);
    }

    public void Dispose()
    {
        for (int i = 0; i < variants.Length; i++) { variants[i]?.Dispose(); variants[i] = null; }
    }

    /// <summary>One compiled variant and the places of its uniforms.</summary>
    internal sealed unsafe class ShaderProgram : IDisposable
    {
        public readonly RL.Shader Shader;
        public RL.Material Material;
        int lightMask = -1;
        readonly int viewProj, outlineWidth, matColor, emission, ambient, viewPos, drawLights,
            lightPosType, lightDirRange, lightColorCos, lightInnerCos, fogRange, fogColor, gridScale, viewForward;

        public ShaderProgram(RL.Shader shader, bool instanced)
        {
            Shader = shader;
            int Loc(string name) => RL.Raylib.GetShaderLocation(shader, name);
            viewProj = Loc("viewProj"); outlineWidth = Loc("outlineWidth"); matColor = Loc("matColor");
            emission = Loc("emission"); ambient = Loc("ambient"); viewPos = Loc("viewPos");
            drawLights = Loc("drawLights"); gridScale = Loc("gridScale"); viewForward = Loc("viewForward"); lightPosType = Loc("lightPosType"); lightDirRange = Loc("lightDirRange");
            lightColorCos = Loc("lightColorCos"); lightInnerCos = Loc("lightInnerCos"); fogRange = Loc("fogRange");
            fogColor = Loc("fogColor");
            // Raylib sends the per-copy transforms to the model matrix's slot: point it at our attribute.
            shader.Locs[(int)RL.ShaderLocationIndex.MatrixModel] = instanced ? RL.Raylib.GetShaderLocationAttrib(shader, "instanceTransform") : Loc("matModel");
            shader.Locs[(int)RL.ShaderLocationIndex.MatrixMvp] = -1;
            shader.Locs[(int)RL.ShaderLocationIndex.MapAlbedo] = Loc("texture0");
            // The light grid rides in the material's second map, which Raylib binds to texture unit 1.
            shader.Locs[(int)RL.ShaderLocationIndex.MapMetalness] = Loc("lightGrid");
            Material = RL.Raylib.LoadMaterialDefault();
            Material.Shader = shader;
        }

        public void SetFrame(FrameLighting frame, LightGrid grid, Matrix4x4 viewProjection, Vector3 cameraPosition)
        {
            RL.Raylib.SetShaderValueMatrix(Shader, viewProj, viewProjection);
            Set(ambient, frame.Ambient);
            Set(viewPos, cameraPosition);
            frameFog = frame.Fog;
            fogOff = false;
            Set(fogRange, frameFog);
            Set(fogColor, frame.FogColor);
            Set(gridScale, grid.Scale);
            Set(viewForward, grid.Forward);
            Material.Maps[(int)RL.MaterialMapIndex.Metalness].Texture = grid.Texture;
            int n = frame.Count;
            lightMask = -1;
            SetLights(frame.All);
            if (n == 0) return;
            fixed (Vector4* p = frame.PosType) RL.Raylib.SetShaderValueV(Shader, lightPosType, p, RL.ShaderUniformDataType.Vec4, n);
            fixed (Vector4* p = frame.DirRange) RL.Raylib.SetShaderValueV(Shader, lightDirRange, p, RL.ShaderUniformDataType.Vec4, n);
            fixed (Vector4* p = frame.ColorCos) RL.Raylib.SetShaderValueV(Shader, lightColorCos, p, RL.ShaderUniformDataType.Vec4, n);
            fixed (float* p = frame.InnerCos) RL.Raylib.SetShaderValueV(Shader, lightInnerCos, p, RL.ShaderUniformDataType.Float, n);
        }

        /// <summary>Only the view's lights in the mask (bits by index) can light the next draws; the same mask again sends nothing.</summary>
        public void SetLights(int mask)
        {
            if (mask == lightMask) return;
            lightMask = mask;
            SetInt(drawLights, mask);
        }

        public void SetSurface(Material m)
        {
            SetFogOff(m.IgnoresFog);
            Set(matColor, m.Color.ToVector4());
            Set(emission, new Vector3(m.Emission.R, m.Emission.G, m.Emission.B));
            SetFloat(outlineWidth, 0f);
            Material.Maps[(int)RL.MaterialMapIndex.Albedo].Texture = m.Texture is { } t ? RaylibResources.Texture(t) : RaylibResources.White;
        }

        /// <summary>An outline: the surface pushed out by a width, in one flat colour (an unlit variant).</summary>
        public void SetOutline(Color color, float width)
        {
            SetFogOff(false);
            Set(matColor, color.ToVector4());
            Set(emission, Vector3.Zero);
            SetFloat(outlineWidth, width);
            Material.Maps[(int)RL.MaterialMapIndex.Albedo].Texture = RaylibResources.White;
        }

        Vector3 frameFog;
        bool fogOff;

        /// <summary>The frame's fog, or none for a surface shown through it; sent only when it changes.</summary>
        void SetFogOff(bool off)
        {
            if (off == fogOff) return;
            fogOff = off;
            Set(fogRange, off ? frameFog with { Z = 0f } : frameFog);
        }

        void Set(int loc, Vector3 v) => RL.Raylib.SetShaderValue(Shader, loc, v, RL.ShaderUniformDataType.Vec3);
        void Set(int loc, Vector4 v) => RL.Raylib.SetShaderValue(Shader, loc, v, RL.ShaderUniformDataType.Vec4);
        void SetInt(int loc, int v) => RL.Raylib.SetShaderValue(Shader, loc, v, RL.ShaderUniformDataType.Int);
        void SetFloat(int loc, float v) => RL.Raylib.SetShaderValue(Shader, loc, v, RL.ShaderUniformDataType.Float);

        public void Dispose()
        {
            // The material's shader is ours; unload it once, not through the material.
            RL.Raylib.UnloadShader(Shader);
        }
    }
}
