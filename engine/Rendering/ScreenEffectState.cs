using System.Numerics;

namespace Engine;

/// <summary>
/// The screen effects as a small clock-driven state: what each effect is doing now. The window reads the
/// values after every frame to post-process the picture; tests read them directly. Any number run at once.
/// Time is real time: a paused game still finishes its flashes.
/// </summary>
public sealed class ScreenEffectState
{
    /// <summary>Each letterbox bar's height at full letterbox, as a fraction of the screen height.</summary>
    public const float LetterboxBarFraction = 0.12f;
    /// <summary>The largest image offset of a shake at magnitude 1, as a fraction of the screen.</summary>
    public const float ShakeReach = 0.012f;
    public const float DefaultShakeSpeed = 50f;
    /// <summary>Seconds the drunk wave takes to fade in and out.</summary>
    public const float DrunkFade = 0.4f;

    float letterboxTarget, letterboxRate = float.PositiveInfinity;
    float shakeLeft, shakeLength, shakeSpeed, shakeMagnitude, shakePhase;
    float drunkLeft;
    bool drunkHeld;
    float glitchLeft;
    float hitLeft, hitLength, flashLeft, flashLength;
    Color hitColor, flashColor;

    /// <summary>How far the letterbox is in, 0 (off) to 1 (full bars).</summary>
    public float Letterbox { get; private set; }
    /// <summary>Each bar's height now, as a fraction of the screen height.</summary>
    public float LetterboxBarHeight => Letterbox * LetterboxBarFraction;
    public bool Shaking => shakeLeft > 0f;
    /// <summary>How far the picture is moved now by the shake, as a fraction of the screen.</summary>
    public Vector2 ShakeOffset { get; private set; }
    /// <summary>Strength of the drunk wave, 0 to 1.</summary>
    public float Drunk { get; private set; }
    /// <summary>Seconds the wave has run, for its motion.</summary>
    public float DrunkTime { get; private set; }
    public bool BlackAndWhite { get; set; }
    public bool Glitching => glitchLeft > 0f;
    /// <summary>Changes every frame while glitching, so the tears jump around.</summary>
    public int GlitchSeed { get; private set; }
    /// <summary>The hit flash now (strongest at the screen edges); alpha fades to 0 over its length.</summary>
    public Color HitFlash => hitLeft > 0f ? hitColor.WithAlpha(hitColor.A * hitLeft / hitLength) : Color.Clear;
    /// <summary>The colour flash over the whole screen now; alpha fades to 0 over its length.</summary>
    public Color ColorFlash => flashLeft > 0f ? flashColor.WithAlpha(flashColor.A * flashLeft / flashLength) : Color.Clear;
    public bool AnyActive => Letterbox > 0f || letterboxTarget > 0f || Shaking || Drunk > 0f || drunkHeld || BlackAndWhite || Glitching || hitLeft > 0f || flashLeft > 0f;

    public void LetterboxOn(float duration) => SetLetterbox(1f, duration);
    public void LetterboxOff(float duration) => SetLetterbox(0f, duration);

    void SetLetterbox(float target, float duration)
    {
        letterboxTarget = target;
        letterboxRate = duration > 0f ? 1f / duration : float.PositiveInfinity;
        if (float.IsPositiveInfinity(letterboxRate)) Letterbox = target;
    }

    /// <summary>A new shake replaces one running (the longer remainder wins).</summary>
    public void Shake(float duration, float speed, float magnitude)
    {
        if (duration <= 0f) return;
        if (duration >= shakeLeft) { shakeLeft = duration; shakeLength = duration; }
        shakeSpeed = Math.Max(0f, speed);
        shakeMagnitude = Math.Max(0f, magnitude);
    }

    /// <summary>The wave for a time, fading out at its end.</summary>
    public void DrunkFor(float duration)
    {
        drunkLeft = Math.Max(drunkLeft, duration);
    }

    /// <summary>The wave on until turned off (off also ends a timed one).</summary>
    public void SetDrunk(bool on)
    {
        drunkHeld = on;
        if (!on) drunkLeft = 0f;
    }

    public void Glitch(float length) => glitchLeft = Math.Max(glitchLeft, length);

    public void StartHitFlash(Color color, float length)
    {
        if (length <= 0f) return;
        hitColor = color; hitLeft = hitLength = length;
    }

    public void StartColorFlash(Color color, float length)
    {
        if (length <= 0f) return;
        flashColor = color; flashLeft = flashLength = length;
    }

    public void Clear()
    {
        Letterbox = letterboxTarget = 0f;
        shakeLeft = 0f; ShakeOffset = Vector2.Zero;
        drunkLeft = 0f; drunkHeld = false; Drunk = 0f; DrunkTime = 0f;
        BlackAndWhite = false;
        glitchLeft = 0f;
        hitLeft = flashLeft = 0f;
    }

    /// <summary>Moves every effect on by a time step in seconds.</summary>
    public void Advance(float dt)
    {
        if (dt <= 0f) return;
        Letterbox = Mathx.MoveTowards(Letterbox, letterboxTarget, float.IsPositiveInfinity(letterboxRate) ? 1f : letterboxRate * dt);

        if (shakeLeft > 0f)
        {
            shakeLeft = Math.Max(0f, shakeLeft - dt);
            // Speed is the shake's tempo: a tenth of it in swings per second.
            shakePhase += dt * shakeSpeed * 0.1f * MathF.Tau;
            float envelope = shakeLeft / shakeLength * shakeMagnitude * ShakeReach;
            ShakeOffset = shakeLeft > 0f
                ? new Vector2(MathF.Sin(shakePhase) + 0.5f * MathF.Sin(shakePhase * 2.31f + 1f), MathF.Cos(shakePhase * 1.13f) + 0.5f * MathF.Sin(shakePhase * 2.87f)) / 1.5f * envelope
                : Vector2.Zero;
        }

        drunkLeft = Math.Max(0f, drunkLeft - dt);
        bool drunkWanted = drunkHeld || drunkLeft > 0f;
        Drunk = Mathx.MoveTowards(Drunk, drunkWanted ? 1f : 0f, dt / DrunkFade);
        DrunkTime = Drunk > 0f ? DrunkTime + dt : 0f;

        if (glitchLeft > 0f) { glitchLeft = Math.Max(0f, glitchLeft - dt); GlitchSeed++; }
        hitLeft = Math.Max(0f, hitLeft - dt);
        flashLeft = Math.Max(0f, flashLeft - dt);
    }
}
