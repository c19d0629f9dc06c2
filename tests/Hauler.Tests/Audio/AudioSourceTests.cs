/*
 * Checks when an audio source reports that it is playing, by stepping a headless scene 0.1 s a
 * frame against a one-second tone. Each test goes through Run, which loads a scene with one source
 * set up by the test, then reads IsPlaying between steps.
 */
using Hauler.Platform;
using Hauler.Platform.Headless;

namespace Hauler.Tests.Audio;

public class AudioSourceTests
{
    static readonly AudioClip Second = AudioClip.Synthesize("tone", 1f, static t => MathF.Sin(t * 440f * MathF.Tau));

    static (HeadlessHost Host, AudioSource Source) Run(Action<AudioSource> setUp)
    {
        AudioSource source = null!;
        var host = HeadlessHost.ForScene(() =>
        {
            source = new GameObject("Speaker").AddComponent<AudioSource>();
            setUp(source);
        }, 0.1f);
        host.Load(0);
        return (host, source);
    }

    /// <summary>
    /// At pitch 2 the second of sound lasts 0.5 s, or five steps: on after 4, off after 6. No case
    /// lands on the end itself, where float rounding could decide.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 9, true)]
    [InlineData(1f, false, 11, false)]
    [InlineData(2f, false, 4, true)]
    [InlineData(2f, false, 6, false)]
    [InlineData(1f, true, 35, true)]
    public void PlayingFollowsGameTime_AtThePitch_UntilAOneShotEnds(float pitch, bool loop, int frames, bool playing)
    {
        var (host, source) = Run(s =>
        {
            s.Clip = Second;
            s.Pitch = pitch;
            s.Loop = loop;
        });
        Assert.True(source.IsPlaying);
        host.Step(frames);
        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void PlayRestarts_AndNoPlayOnAwakeWaitsForPlay()
    {
        var (host, source) = Run(s =>
        {
            s.Clip = Second;
            s.PlayOnAwake = false;
        });
        host.Step(3);
        Assert.False(source.IsPlaying);
        source.Play();
        host.Step(5);
        source.Play();
        // Thirteen steps after the first Play its sound would be over, so still playing here
        // proves the restart.
        host.Step(8);
        Assert.True(source.IsPlaying);
        host.Step(3);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void DeactivatingTheObject_StopsItsSound()
    {
        var (host, source) = Run(s => s.Clip = Second);
        host.Step();
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
    }
}
