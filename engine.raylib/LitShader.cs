using System.Numerics;
using RL = Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Our surface shader: per-pixel light from the ambient colour and up to <see cref="MaxLights"/> point,
/// spot and directional lights, a texture, emission, distance fog, and an outline pass that pushes the
/// surface out along its normals. Compiled twice: one draw per object, and one for many copies at once.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int MaxLights = 8;

    const string Vertex = """
        #version 330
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
            fragUv = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = viewProj * world;
        }
        """;

    const string Fragment = """
        #version 330
        #define MAX_LIGHTS 8
        in vec3 fragPos;
        in vec3 fragNormal;
        in vec2 fragUv;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 matColor;
        uniform vec3 emission;
        uniform int unlit;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform int lightCount;
        uniform vec4 lightPosType[MAX_LIGHTS];
        uniform vec4 lightDirRange[MAX_LIGHTS];
        uniform vec4 lightColorCos[MAX_LIGHTS];
        uniform float lightInnerCos[MAX_LIGHTS];
        uniform vec3 fogRange;
        uniform vec3 fogColor;
        uniform vec4 outlineColor;
        out vec4 finalColor;
        void main()
        {
            // Textures sit top row first on the GPU; our uvs start at the bottom.
            vec4 base = matColor * fragColor * texture(texture0, vec2(fragUv.x, 1.0 - fragUv.y));
            if (outlineColor.a > 0.0) base = outlineColor;
            vec3 c = base.rgb;
            if (unlit == 0 && outlineColor.a <= 0.0)
            {
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                vec3 v = normalize(viewPos - fragPos);
                vec3 light = ambient;
                for (int i = 0; i < lightCount; i++)
                {
                    int type = int(lightPosType[i].w);
                    vec3 l;
                    float att = 1.0;
                    if (type == 2) l = -lightDirRange[i].xyz;
                    else
                    {
                        vec3 d = lightPosType[i].xyz - fragPos;
                        float dist = length(d);
                        l = d / max(dist, 1e-4);
                        float r = lightDirRange[i].w;
                        float k = clamp(1.0 - (dist * dist) / (r * r), 0.0, 1.0);
                        att = k * k;
                        if (type == 1) att *= smoothstep(lightColorCos[i].w, lightInnerCos[i], dot(-l, lightDirRange[i].xyz));
                    }
                    float diffuse = max(dot(n, l), 0.0);
                    if (att * diffuse <= 0.0) continue;
                    float spec = pow(max(dot(n, normalize(l + v)), 0.0), 24.0) * 0.2;
                    light += lightColorCos[i].rgb * (diffuse + spec * diffuse) * att;
                }
                c *= light;
            }
            c += emission;
            if (fogRange.z > 0.5)
            {
                float f = clamp((length(viewPos - fragPos) - fogRange.x) / max(fogRange.y - fogRange.x, 1e-4), 0.0, 1.0);
                c = mix(c, fogColor, f);
            }
            finalColor = vec4(c, base.a);
        }
        """;

    public readonly ShaderProgram Single;
    public readonly ShaderProgram Instanced;

    public LitShader()
    {
        Single = new ShaderProgram(RL.Raylib.LoadShaderFromMemory(Vertex, Fragment), instanced: false);
        Instanced = new ShaderProgram(RL.Raylib.LoadShaderFromMemory(Vertex.Replace("#version 330", "#version 330\n#define INSTANCED"), Fragment), instanced: true);
    }

    public void Dispose()
    {
        Single.Dispose();
        Instanced.Dispose();
    }

    /// <summary>One compiled variant and the places of its uniforms.</summary>
    internal sealed unsafe class ShaderProgram : IDisposable
    {
        public readonly RL.Shader Shader;
        public RL.Material Material;
        readonly int viewProj, outlineWidth, matColor, emission, unlit, ambient, viewPos, lightCount,
            lightPosType, lightDirRange, lightColorCos, lightInnerCos, fogRange, fogColor, outlineColor;

        public ShaderProgram(RL.Shader shader, bool instanced)
        {
            Shader = shader;
            int Loc(string name) => RL.Raylib.GetShaderLocation(shader, name);
            viewProj = Loc("viewProj"); outlineWidth = Loc("outlineWidth"); matColor = Loc("matColor");
            emission = Loc("emission"); unlit = Loc("unlit"); ambient = Loc("ambient"); viewPos = Loc("viewPos");
            lightCount = Loc("lightCount"); lightPosType = Loc("lightPosType"); lightDirRange = Loc("lightDirRange");
            lightColorCos = Loc("lightColorCos"); lightInnerCos = Loc("lightInnerCos"); fogRange = Loc("fogRange");
            fogColor = Loc("fogColor"); outlineColor = Loc("outlineColor");
            // Raylib sends the per-copy transforms to the model matrix's slot: point it at our attribute.
            shader.Locs[(int)RL.ShaderLocationIndex.MatrixModel] = instanced ? RL.Raylib.GetShaderLocationAttrib(shader, "instanceTransform") : Loc("matModel");
            shader.Locs[(int)RL.ShaderLocationIndex.MatrixMvp] = -1;
            shader.Locs[(int)RL.ShaderLocationIndex.MapAlbedo] = Loc("texture0");
            Material = RL.Raylib.LoadMaterialDefault();
            Material.Shader = shader;
        }

        public void SetFrame(in FrameLighting frame, Matrix4x4 viewProjection, Vector3 cameraPosition)
        {
            RL.Raylib.SetShaderValueMatrix(Shader, viewProj, viewProjection);
            Set(ambient, frame.Ambient);
            Set(viewPos, cameraPosition);
            SetInt(lightCount, frame.Count);
            if (frame.Count > 0)
            {
                fixed (Vector4* p = frame.PosType) RL.Raylib.SetShaderValueV(Shader, lightPosType, p, RL.ShaderUniformDataType.Vec4, MaxLights);
                fixed (Vector4* p = frame.DirRange) RL.Raylib.SetShaderValueV(Shader, lightDirRange, p, RL.ShaderUniformDataType.Vec4, MaxLights);
                fixed (Vector4* p = frame.ColorCos) RL.Raylib.SetShaderValueV(Shader, lightColorCos, p, RL.ShaderUniformDataType.Vec4, MaxLights);
                fixed (float* p = frame.InnerCos) RL.Raylib.SetShaderValueV(Shader, lightInnerCos, p, RL.ShaderUniformDataType.Float, MaxLights);
            }
            Set(fogRange, frame.Fog);
            Set(fogColor, frame.FogColor);
        }

        public void SetSurface(Material m, bool outline, Color outlineCol, float outlineW)
        {
            Set(matColor, m.Color.ToVector4());
            Set(emission, new Vector3(m.Emission.R, m.Emission.G, m.Emission.B));
            SetInt(unlit, m.Unlit ? 1 : 0);
            Set(outlineColor, outline ? outlineCol.ToVector4() with { W = Math.Max(outlineCol.A, 0.001f) } : Vector4.Zero);
            SetFloat(outlineWidth, outline ? outlineW : 0f);
            var tex = m.Texture is { } t ? RaylibResources.Texture(t) : RaylibResources.White;
            Material.Maps[(int)RL.MaterialMapIndex.Albedo].Texture = tex;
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
