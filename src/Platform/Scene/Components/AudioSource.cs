/*
 * Play keeps the voice number the output returns, and IsPlaying and Stop use it later; a negative
 * number means there is none. The output is looked up through the owner at each use, so without
 * one Play does nothing.
 */
using BusyFingers.Engine;
using BusyFingers.Platform.Audio;

namespace BusyFingers.Platform.Scene.Components;

/// <summary>A sound object: plays its clip through the world's audio output.</summary>
public sealed class AudioSource : IAudioSource
{
    private readonly SceneObject owner;
    private int voice = -1;

    public AudioSource(SceneObject owner, string clip)
    {
        this.owner = owner;
        Clip = clip;
    }

    public string Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;

    /// <summary>Starts by itself when its scene has been built.</summary>
    public bool PlayOnStart { get; set; }

    private IAudioOutput? Output => owner.World?.AudioOutput;

    /// <summary>
    /// The number outlives a clip that ends by itself, so the output has to be asked.
    /// </summary>
    public bool IsPlaying => voice >= 0 && Output is { } output && output.IsPlaying(voice);

    public void Play()
    {
        if (Output is not { } output)
        {
            return;
        }
        // Only one number is kept, so an earlier voice left running could no longer be stopped
        // from here.
        if (voice >= 0)
        {
            output.Stop(voice);
        }
        voice = output.Play(Clip, Loop, Volume, owner.Name);
    }

    public void Stop()
    {
        if (voice >= 0)
        {
            Output?.Stop(voice);
            voice = -1;
        }
    }
}
