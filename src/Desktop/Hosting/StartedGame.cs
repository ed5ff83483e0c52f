using BusyFingers.Desktop.Art;
using BusyFingers.Desktop.Audio;
using BusyFingers.Platform.Runtime;

namespace BusyFingers.Desktop.Hosting;

/// <summary>
/// What the start-up worker hands the game thread: the runtime with its first scene loaded, the speakers, and the art
/// pipeline already drawing that scene's sprites at the window's scale; and the scene's text labels (text and height)
/// with the scale they are first drawn at, read while the game thread was not yet running the scene.
/// </summary>
public sealed record StartedGame(
    GameRuntime Runtime, SpeakerOutput Audio, ArtPipeline Art, IReadOnlyCollection<string> SoundNames,
    IReadOnlyList<(string Text, float Size)> Labels, float PixelsPerUnit);
