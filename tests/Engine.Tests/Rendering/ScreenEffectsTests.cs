/*
 * Drives the static screen effects and reads their progress back from the current world's state.
 * Each test instance makes its own host, which gives it a fresh state; the effects are then
 * started by static calls and advanced by stepping that host. Wait times are chosen to land
 * clearly before or after an effect's end, because time moves in whole steps.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public class ScreenEffectsTests : IDisposable
{
    readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    /// <summary>
    /// Read anew at each use, so it follows whichever world is current.
    /// </summary>
    static ScreenEffectState Fx => ScreenEffects.State;

    [Fact]
    public void LetterboxSlidesInAndOutOverItsDuration()
    {
        ScreenEffects.LetterboxOn(1f);
        host.StepSeconds(0.5f);
        // One decimal is enough here, since the steps may not add up to exactly half a second.
        Assert.Equal(0.5f, Fx.Letterbox, 1);
        Assert.Equal(0.5f * ScreenEffectState.LetterboxBarFraction, Fx.LetterboxBarHeight, 2);
        host.StepSeconds(0.6f);
        // 1.1 s have passed of a 1 s slide, so this exact match shows that the value stops at 1.
        Assert.Equal(1f, Fx.Letterbox);
        ScreenEffects.LetterboxOff(0.25f);
        host.StepSeconds(0.125f);
        Assert.Equal(0.5f, Fx.Letterbox, 1);
        host.StepSeconds(0.2f);
        Assert.Equal(0f, Fx.Letterbox);
        ScreenEffects.LetterboxOn(0f); // no duration: at once
        Assert.Equal(1f, Fx.Letterbox);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FlashesFadeFromTheirColourToNothing(bool hit)
    {
        var colour = new Color(1f, 0f, 0f, 0.8f);
        if (hit) ScreenEffects.HitFlash(colour, 0.4f); else ScreenEffects.ColorFlash(colour, 0.4f);
        Color Now() => hit ? Fx.HitFlash : Fx.ColorFlash;
        Assert.Equal(0.8f, Now().A, 3);
        host.Step(12, 1f / 60f); // 0.2 s
        Assert.Equal(0.4f, Now().A, 2);
        // Only alpha fades, from 0.8 to 0.4 at half time; the colour itself stays at full
        // strength.
        Assert.Equal(1f, Now().R);
        host.Step(13, 1f / 60f);
        // 25 steps make about 0.417 s, just past the 0.4 s length.
        Assert.Equal(Color.Clear, Now());
        // The two flashes are kept apart: starting one leaves the other clear.
        Assert.Equal(Color.Clear, hit ? Fx.ColorFlash : Fx.HitFlash);
    }

    [Fact]
    public void FlashIsWhiteAndColourFlashHasADefaultLength()
    {
        ScreenEffects.Flash(0.5f);
        Assert.Equal(Color.White, Fx.ColorFlash);
        ScreenEffects.ColorFlash(Color.Green);
        host.StepSeconds(0.2f);
        Assert.True(Fx.ColorFlash.A > 0f);
        // The default length must lie between the two checks, at about 0.2 s and 0.3 s.
        host.StepSeconds(0.1f);
        Assert.Equal(Color.Clear, Fx.ColorFlash);
    }

    [Fact]
    public void SeveralEffectsRunAtOnceAndEachEndsOnItsOwnClock()
    {
        ScreenEffects.Shake(0.5f, 100f);
        ScreenEffects.Glitch(0.3f);
        ScreenEffects.HitFlash(Color.Red, 1f);
        ScreenEffects.BlackAndWhite(true);
        ScreenEffects.Drunk(true);
        ScreenEffects.LetterboxOn(0.5f);
        host.StepSeconds(0.2f);
        Assert.True(Fx.Shaking && Fx.Glitching && Fx.HitFlash.A > 0f && Fx.BlackAndWhite && Fx.Drunk > 0f && Fx.Letterbox > 0f);
        Assert.NotEqual(Vector2.Zero, Fx.ShakeOffset);
        // The offset stays bounded by the reach even with 100 passed to Shake.
        Assert.InRange(Fx.ShakeOffset.Length(), 0f, ScreenEffectState.ShakeReach * 1.5f);

        host.StepSeconds(0.2f);
        // At 0.4 s the 0.3 s glitch is over while the 0.5 s shake still runs; at 0.6 s the shake
        // has ended too, but the 1 s flash has not.
        Assert.False(Fx.Glitching);
        Assert.True(Fx.Shaking);
        host.StepSeconds(0.2f);
        Assert.False(Fx.Shaking);
        Assert.Equal(Vector2.Zero, Fx.ShakeOffset);
        Assert.True(Fx.BlackAndWhite && Fx.Drunk == 1f && Fx.HitFlash.A > 0f);

        ScreenEffects.Drunk(false);
        host.StepSeconds(ScreenEffectState.DrunkFade + 0.05f);
        Assert.Equal(0f, Fx.Drunk);
        // Black and white has no end time, so it lasts until it is switched off or everything is
        // cleared.
        ScreenEffects.Clear();
        Assert.False(Fx.AnyActive);
    }

    [Fact]
    public void TimedDrunkFadesOutAfterItsDuration()
    {
        ScreenEffects.Drunk(1f);
        host.StepSeconds(0.6f);
        // The fade comes after the given second rather than within it: full at 0.6 s, partly faded
        // at 1.2 s and gone by 1.7 s.
        Assert.Equal(1f, Fx.Drunk);
        host.StepSeconds(0.6f);
        Assert.InRange(Fx.Drunk, 0.01f, 0.99f);
        host.StepSeconds(0.5f);
        Assert.Equal(0f, Fx.Drunk);
    }

    [Fact]
    public void EffectsRunOnRealTimeWhileTheGameIsPaused()
    {
        // Scaled time now stands still, so only effects that count real time can finish below.
        Time.TimeScale = 0f;
        ScreenEffects.HitFlash(Color.Red, 0.2f);
        ScreenEffects.Shake(0.2f);
        host.StepSeconds(0.25f);
        Assert.Equal(Color.Clear, Fx.HitFlash);
        Assert.False(Fx.Shaking);
    }

    [Fact]
    public void EachWorldStartsWithoutEffects()
    {
        ScreenEffects.BlackAndWhite(true);
        // Creating a second host makes its world the current one, and the state read next is that
        // world's.
        using var next = new HeadlessHost();
        Assert.False(ScreenEffects.State.AnyActive);
    }
}
