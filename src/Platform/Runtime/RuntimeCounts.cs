namespace BusyFingers.Platform.Runtime;

/// <summary>
/// How much the running game holds at one moment, counted rather than weighed: what a leak across scene loads would
/// make grow. Read by long robot runs, which compare the counts each time a scene is entered again.
/// </summary>
/// <param name="Objects">Live scene objects, kept ones included, children counted.</param>
/// <param name="Bodies">2D bodies of the scene graph.</param>
/// <param name="PhysicsBodies">Bodies in the physics engine's world.</param>
/// <param name="Sequences">Step sequences running or waiting.</param>
/// <param name="RepeatingCalls">Repeating calls not cancelled.</param>
/// <param name="Tweens">Tweens that can still do something (not over, target not destroyed).</param>
/// <param name="Particles">Live particles.</param>
/// <param name="LoopsPlaying">Loops the recording output is playing (0 for other outputs).</param>
/// <param name="PaintLayers">Pixel layers the painting kit holds.</param>
/// <param name="Pictures">Downloaded pictures held for the run.</param>
/// <param name="Sprites">Distinct sprite names the live objects show: the textures a window would hold for them.</param>
public readonly record struct RuntimeCounts(
    int Objects, int Bodies, int PhysicsBodies, int Sequences, int RepeatingCalls, int Tweens, int Particles,
    int LoopsPlaying, int PaintLayers, int Pictures, int Sprites);
