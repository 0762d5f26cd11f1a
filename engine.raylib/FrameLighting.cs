using System.Numerics;

namespace Engine.RaylibBackend;

/// <summary>The lights, ambient and fog of one camera's view, packed the way the lit shader reads them.</summary>
internal sealed class FrameLighting
{
    public readonly Vector4[] PosType = new Vector4[LitShader.MaxLights];
    public readonly Vector4[] DirRange = new Vector4[LitShader.MaxLights];
    public readonly Vector4[] ColorCos = new Vector4[LitShader.MaxLights];
    public readonly float[] InnerCos = new float[LitShader.MaxLights];
    /// <summary>Half the angle of a spot light's cone, in radians: outside it the spot adds exactly nothing.</summary>
    public readonly float[] SpotHalfAngle = new float[LitShader.MaxLights];
    public int Count;
    /// <summary>Counts the gatherings, so a shader knows when the lights it holds are out of date.</summary>
    public int Version;
    public Vector3 Ambient, Fog, FogColor;
    readonly List<(float score, Light light)> chosen = new();
    static readonly Comparison<(float score, Light light)> ByScore = static (a, b) => a.score.CompareTo(b.score);

    /// <summary>Directional lights first, then the point and spot lights that reach nearest the camera.</summary>
    public void Gather(IReadOnlyList<Light> lights, Camera camera)
    {
        Version++;
        var eye = camera.Transform.Position;
        chosen.Clear();
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.Intensity > 0f && camera.Draws(l.SceneObject.Layer)) chosen.Add((Score(l, eye), l));
        }
        chosen.Sort(ByScore);
        Count = Math.Min(chosen.Count, LitShader.MaxLights);
        for (int i = 0; i < Count; i++)
        {
            var l = chosen[i].light;
            var t = l.Transform;
            int type = l.Type switch { LightType.Point => 0, LightType.Spot => 1, _ => 2 };
            PosType[i] = new Vector4(t.Position, type);
            DirRange[i] = new Vector4(t.Forward, Math.Max(0.01f, l.Range));
            float half = Math.Clamp(l.SpotAngle, 1f, 179f) * 0.5f * Mathx.Deg2Rad;
            var c = l.Color * l.Intensity;
            ColorCos[i] = new Vector4(c.R, c.G, c.B, MathF.Cos(half));
            // A soft rim: full light inside three quarters of the cone's angle, fading out to its edge.
            InnerCos[i] = MathF.Cos(half * 0.75f);
            SpotHalfAngle[i] = half;
        }
        var a = RenderSettings.AmbientColor;
        Ambient = new Vector3(a.R, a.G, a.B);
        Fog = new Vector3(RenderSettings.FogStart, RenderSettings.FogEnd, RenderSettings.FogEnabled ? 1f : 0f);
        var f = RenderSettings.FogColor;
        FogColor = new Vector3(f.R, f.G, f.B);
    }

    /// <summary>
    /// The lights (bits by index) whose light can fall on a sphere: directional lights always, point and spot
    /// lights when the sphere comes inside their range (and a spot's cone). A light out of reach adds exactly
    /// nothing in the shader, so leaving it out of a draw changes no pixel and saves its work on every pixel drawn.
    /// </summary>
    public int Reaching(Vector3 centre, float radius)
    {
        int mask = 0;
        for (int i = 0; i < Count; i++)
        {
            if (PosType[i].W > 1.5f) { mask |= 1 << i; continue; }
            float reach = DirRange[i].W + radius;
            var at = new Vector3(PosType[i].X, PosType[i].Y, PosType[i].Z);
            if (Vector3.DistanceSquared(at, centre) >= reach * reach) continue;
            if (PosType[i].W > 0.5f && !ConeMeets(at, new Vector3(DirRange[i].X, DirRange[i].Y, DirRange[i].Z), SpotHalfAngle[i], centre, radius)) continue;
            mask |= 1 << i;
        }
        return mask;
    }

    // Beyond the sums' rounding in the shader, so that a pixel at the cone's very edge is never left out.
    const float ConeMargin = 0.01f;

    /// <summary>
    /// Whether a cone (its apex, unit axis and half angle) can meet a sphere: the sphere's centre, seen from
    /// the apex, lies within the half angle and the angle the sphere fills. A torch's beam lights about a fifth
    /// of the view; leaving it out elsewhere saves the spot's work on every pixel it cannot light.
    /// </summary>
    public static bool ConeMeets(Vector3 apex, Vector3 axis, float halfAngle, Vector3 centre, float radius)
    {
        var v = centre - apex;
        float distance = v.Length();
        if (distance <= radius) return true;
        float off = MathF.Acos(Math.Clamp(Vector3.Dot(v, axis) / distance, -1f, 1f));
        return off < halfAngle + MathF.Asin(radius / distance) + ConeMargin;
    }

    /// <summary>Every light of the view.</summary>
    public int All => (1 << Count) - 1;

    static float Score(Light l, Vector3 eye) =>
        l.Type == LightType.Directional ? float.MinValue : Vector3.Distance(l.Transform.Position, eye) - l.Range;
}
