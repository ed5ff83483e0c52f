using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Tweens;

namespace BusyFingers.Platform.Runtime;

/// <summary>
/// Records what the running scenes do, for tests: sprite swaps, behaviours attached, particles and tweens
/// started. Attached through <see cref="GameRuntime.Recorder"/>; the game runs without one.
/// </summary>
public interface ISceneRecorder : ISceneObserver, ITweenObserver;
