namespace Engine;

// Ready-made sounds built only from the blocks in SoundKit.cs: use them as they are, or as recipes.
public static partial class SoundKit
{
    /// <summary>A soft two-note pick-up chime (a fifth up, bell-like partials, a little room).</summary>
    public static AudioClip Chime(float pitch = 1f)
    {
        float[] Bell(float f, float seconds) => Envelope(Mix(
                Tone(Waveform.Sine, f, seconds, 1f),
                Tone(Waveform.Sine, f * 2f, seconds, 0.25f),
                Tone(Waveform.Sine, f * 3.01f, seconds, 0.08f)),
            AttackRelease(0.004f, seconds - 0.004f));
        var notes = Layer(Bell(880f * pitch, 0.7f), Bell(1318.5f * pitch, 0.8f), 0.07f, 0.8f);
        return ToClip("chime", Normalize(Reverb(notes, 0.4f, 0.22f, 0.5f), 0.6f));
    }

    /// <summary>Fire eating at something: sharp pops over a rumbling hiss.</summary>
    public static AudioClip Crackle(float seconds = 1f, int seed = 1)
    {
        var random = new NoiseRandom(seed);
        var bed = Mix(
            Gain(LowPass(Noise(NoiseColor.Brown, seconds, seed), 600f), 0.25f),
            Gain(HighPass(Noise(NoiseColor.Pink, seconds, seed + 1), 2500f), 0.08f));
        var sound = Tremolo(bed, 3.3f, 0.4f);
        int pops = Math.Max(1, (int)(45 * seconds));
        for (int i = 0; i < pops; i++)
        {
            float length = random.Range(0.001f, 0.006f);
            var pop = HighPass(Envelope(Noise(NoiseColor.White, length, seed + 10 + i), AttackRelease(0.0003f, length)), 1200f);
            AddInto(sound, pop, random.Range(0f, Math.Max(0f, seconds - length)), random.Range(0.25f, 1f));
        }
        return ToClip("crackle", Normalize(Envelope(sound, Declick), 0.8f));
    }

    /// <summary>A shriek: a gritty rising cry with a shaking vibrato, breath noise, in a room.</summary>
    public static AudioClip Scream(float seconds = 1.4f, int seed = 1)
    {
        var random = new NoiseRandom(seed);
        // A slow random wander of pitch, one point every 40 ms, so no two screams quaver alike.
        var wander = new float[(int)(seconds / 0.04f) + 2];
        for (int i = 0; i < wander.Length; i++) wander[i] = random.Range(-0.05f, 0.05f);
        float baseHz = random.Range(380f, 460f);
        float Contour(float t)
        {
            float u = t / seconds;
            float shape = u < 0.25f ? Mathx.Lerp(1f, 2.3f, u / 0.25f) : Mathx.Lerp(2.3f, 1.6f, (u - 0.25f) / 0.75f);
            float w = t / 0.04f;
            int k = Math.Min((int)w, wander.Length - 2);
            float jitter = Mathx.Lerp(wander[k], wander[k + 1], w - k);
            return baseHz * shape * (1f + 0.04f * MathF.Sin(2f * MathF.PI * 7f * t) + jitter);
        }
        var voice = Mix(
            Tone(Waveform.Saw, Contour, seconds, 0.7f),
            Tone(Waveform.Square, t => Contour(t) * 1.004f, seconds, 0.25f));
        voice = HighPass(LowPass(Distort(voice, 3f), 3500f), 300f);
        var breath = Gain(HighPass(Noise(NoiseColor.White, seconds, seed), 2500f), 0.2f);
        var cry = Envelope(Mix(voice, breath), new Envelope(0.05f, 0.2f, 0.8f, 0.45f));
        return ToClip("scream", Normalize(Reverb(cry, 0.6f, 0.25f, 0.6f), 0.9f));
    }

    /// <summary>A low, slowly breathing, slightly beating drone that loops without a seam.</summary>
    public static AudioClip Drone(float seconds = 8f, int seed = 1)
    {
        const float fade = 1f;
        float length = seconds + fade;
        float root = 55f * (1f + new NoiseRandom(seed).Range(-0.03f, 0.03f));
        var bed = Mix(
            Tone(Waveform.Sine, root, length, 0.5f),
            Tone(Waveform.Sine, root * 1.007f, length, 0.4f),     // beats against the root
            Tone(Waveform.Sine, root * 1.498f, length, 0.2f),     // a flat fifth: unease
            Gain(LowPass(Tone(Waveform.Saw, root * 2f, length), 300f), 0.2f),
            Gain(LowPass(Noise(NoiseColor.Brown, length, seed), 200f), 0.3f));
        bed = Tremolo(bed, 0.15f, 0.35f);
        return ToClip("drone", Normalize(Loopable(bed, fade), 0.6f));
    }

    /// <summary>A horror sting: a dissonant slam with a falling boom and a long dark tail.</summary>
    public static AudioClip Sting(int seed = 1)
    {
        const float seconds = 1.6f;
        var shape = new Envelope(0.005f, 0.3f, 0.4f, 1f);
        float[] Voice(float hz) => Envelope(Sweep(Waveform.Saw, hz, hz * 0.97f, seconds, 0.3f), shape);
        var cluster = Mix(Voice(Note(-9)), Voice(Note(-8)), Voice(Note(-3)), Voice(Note(3)));   // C4, C#4, F#4, C5
        var hit = LowPass(Envelope(Noise(NoiseColor.White, 0.15f, seed), AttackRelease(0.001f, 0.149f)), 3000f);
        var boom = Envelope(Sweep(Waveform.Sine, 90f, 40f, 0.8f), AttackRelease(0.003f, 0.797f));
        var slam = Distort(Mix(LowPass(cluster, 2500f), Gain(hit, 0.6f), Gain(boom, 0.9f)), 2f);
        return ToClip("sting", Normalize(Reverb(slam, 0.85f, 0.35f, 1.2f), 0.9f));
    }

    /// <summary>A bright coin: two quick rising notes with metallic partials and a shimmer.</summary>
    public static AudioClip CoinJingle(int seed = 1)
    {
        var random = new NoiseRandom(seed);
        float[] Ting(float f, float seconds, float amplitude) => Gain(Envelope(Mix(
                LowPass(Tone(Waveform.Square, f, seconds, 0.35f), 5000f),
                Tone(Waveform.Sine, f * 2.76f, seconds, 0.25f),
                Tone(Waveform.Sine, f * 5.4f, seconds, 0.1f)),
            AttackRelease(0.002f, seconds - 0.002f)), amplitude);
        var coin = Layer(Ting(987.8f, 0.08f, 0.8f), Ting(1318.5f, 0.45f, 1f), 0.075f);
        for (int i = 0; i < 3; i++)
            coin = Layer(coin, Ting(random.Range(2500f, 4000f), 0.06f, 0.3f), random.Range(0.15f, 0.35f));
        return ToClip("coin", Normalize(Reverb(coin, 0.3f, 0.15f, 0.3f), 0.7f));
    }

    /// <summary>One footstep on a hard floor; each seed is a slightly different step.</summary>
    public static AudioClip Footstep(int seed = 1)
    {
        var random = new NoiseRandom(seed);
        var thump = Envelope(Sweep(Waveform.Sine, random.Range(100f, 140f), 50f, 0.08f, 0.8f), AttackRelease(0.002f, 0.078f));
        var scuff = Envelope(LowPass(Noise(NoiseColor.Pink, 0.12f, seed), random.Range(800f, 1600f)), AttackRelease(0.003f, 0.117f));
        var step = Mix(thump, Gain(scuff, random.Range(0.35f, 0.6f)));
        return ToClip("footstep", Normalize(Layer(Silence(0.15f), step, 0f), 0.8f));
    }

    /// <summary>A heartbeat (lub-dub) of 0.8 s; loop it and raise the pitch as fear grows.</summary>
    public static AudioClip Heartbeat()
    {
        float[] Beat(float amplitude) => Envelope(Sweep(Waveform.Sine, 70f, 38f, 0.14f, amplitude), AttackRelease(0.004f, 0.136f));
        var beat = Layer(Layer(Silence(0.8f), Beat(1f), 0f), Beat(0.7f), 0.24f);
        return ToClip("heartbeat", Normalize(LowPass(beat, 400f), 0.9f));
    }

    /// <summary>A short soft tick for buttons and menus.</summary>
    public static AudioClip Click()
    {
        var tick = Mix(
            Envelope(Tone(Waveform.Sine, 1400f, 0.03f, 0.8f), AttackRelease(0.001f, 0.029f)),
            Gain(Envelope(HighPass(Noise(NoiseColor.White, 0.01f, 3), 3000f), AttackRelease(0.0005f, 0.0095f)), 0.3f));
        return ToClip("click", Normalize(tick, 0.6f));
    }

    /// <summary>An old door or floorboard: a low rough groan that sticks and slips.</summary>
    public static AudioClip Creak(float seconds = 1.2f, int seed = 1)
    {
        var random = new NoiseRandom(seed);
        var wander = new float[(int)(seconds / 0.05f) + 2];
        for (int i = 0; i < wander.Length; i++) wander[i] = random.Range(0.8f, 1.25f);
        float baseHz = random.Range(90f, 140f);
        float Pitch(float t)
        {
            float w = t / 0.05f;
            int k = Math.Min((int)w, wander.Length - 2);
            return baseHz * Mathx.Lerp(wander[k], wander[k + 1], w - k);
        }
        var groan = BandPass(Tone(Waveform.Saw, Pitch, seconds), 250f, 2500f);
        // Stick-slip: the wood grips and lets go a few times a second, unevenly.
        var grip = Tremolo(Tremolo(groan, random.Range(5f, 8f), 0.8f), random.Range(11f, 15f), 0.4f);
        return ToClip("creak", Normalize(Envelope(grip, new Envelope(0.08f, 0.2f, 0.7f, 0.3f)), 0.8f));
    }

    /// <summary>Something rushing past: a swell of air that opens up and falls away.</summary>
    public static AudioClip Whoosh(float seconds = 0.7f, int seed = 1)
    {
        var air = Noise(NoiseColor.Pink, seconds, seed);
        var body = Envelope(LowPass(air, 500f), new Envelope(seconds * 0.5f, 0f, 1f, seconds * 0.5f));
        var edge = Envelope(HighPass(air, 1800f), new Envelope(seconds * 0.6f, 0f, 1f, seconds * 0.35f));
        return ToClip("whoosh", Normalize(Mix(body, Gain(edge, 0.5f)), 0.8f));
    }

    /// <summary>A breathy, wordless whisper: hiss shaped into uneven syllables.</summary>
    public static AudioClip Whisper(float seconds = 1.5f, int seed = 1)
    {
        var random = new NoiseRandom(seed);
        var breath = BandPass(Noise(NoiseColor.White, seconds, seed), 1200f, 6000f);
        var syllables = Tremolo(Tremolo(breath, random.Range(4f, 6f), 0.85f), random.Range(1.5f, 2.5f), 0.5f);
        return ToClip("whisper", Normalize(Envelope(syllables, new Envelope(0.1f, 0f, 1f, 0.3f)), 0.7f));
    }

    /// <summary>
    /// A slow minor music bed (bars of four beats over Am, F, Dm, E) that loops without a seam: soft
    /// arpeggios over pads and a bass, the order of the notes varied by the seed.
    /// </summary>
    public static AudioClip MusicLoop(int bars = 4, float beatsPerMinute = 66f, int seed = 1)
    {
        var random = new NoiseRandom(seed);
        int[][] chords = { new[] { 0, 3, 7 }, new[] { -4, 0, 3 }, new[] { -7, -4, 0 }, new[] { -5, -1, 2 } };  // from A4
        float beat = 60f / Math.Max(20f, beatsPerMinute);
        float bar = beat * 4f;
        float loop = bar * Math.Max(1, bars);
        var music = Silence(loop + 2f);   // room for the last notes to ring before they wrap round
        for (int b = 0; b < Math.Max(1, bars); b++)
        {
            var chord = chords[b % chords.Length];
            float at = b * bar;
            foreach (var note in chord)
            {
                var pad = Envelope(Mix(Tone(Waveform.Sine, Note(note - 12), bar + 0.5f, 0.12f), Tone(Waveform.Triangle, Note(note - 12) * 1.003f, bar + 0.5f, 0.05f)),
                    new Envelope(0.6f, 0.2f, 0.8f, 0.7f));
                AddInto(music, pad, at);
            }
            AddInto(music, Envelope(Tone(Waveform.Triangle, Note(chord[0] - 24), bar, 0.3f), new Envelope(0.02f, 0.3f, 0.6f, 0.4f)), at);
            for (int i = 0; i < 8; i++)
            {
                int note = chord[(int)(random.NextUnit() * chord.Length)] + (random.NextUnit() < 0.3f ? 12 : 0);
                var pluck = Envelope(Tone(Waveform.Triangle, Note(note), 0.9f, 0.18f), AttackRelease(0.005f, 0.895f));
                AddInto(music, LowPass(pluck, 2500f), at + i * beat / 2f, random.Range(0.6f, 1f));
            }
        }
        music = Reverb(music, 0.6f, 0.25f, 0f);
        return ToClip("music", Normalize(WrapToLoop(music, loop), 0.7f));
    }

    /// <summary>
    /// Cuts a sound to a loop length and adds what rings past the end onto the start, so the loop's
    /// notes fade across the seam the way they would if it really went round.
    /// </summary>
    public static float[] WrapToLoop(float[] samples, float loopSeconds, int sampleRate = Rate)
    {
        int length = Math.Min(Count(loopSeconds, sampleRate), samples.Length);
        if (length == 0) return Array.Empty<float>();
        var s = new float[length];
        for (int n = 0; n < samples.Length; n++) s[n % length] += samples[n];
        return s;
    }

    /// <summary>Adds a layer into a buffer in place (ready-mades stack many short layers on one long bed).</summary>
    static void AddInto(float[] bed, float[] layer, float atSeconds, float gain = 1f)
    {
        int offset = Count(atSeconds, Rate);
        int n = Math.Min(layer.Length, bed.Length - offset);
        for (int i = 0; i < n; i++) bed[offset + i] += layer[i] * gain;
    }

    static Envelope AttackRelease(float attack, float release) => Engine.Envelope.AttackRelease(attack, release);
    static Envelope Declick => Engine.Envelope.Declick;
}
