using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Audio;
using BusyFingers.Platform.Settings;
using BusyFingers.Platform.Timing;

namespace BusyFingers.Platform.Runtime;

/// <summary>What a host plugs into the runtime; everything left out gets a quiet headless stand-in.</summary>
public sealed record RuntimeServices
{
    public required SceneCatalogue Catalogue { get; init; }

    /// <summary>Folder that holds the scene files named by the catalogue.</summary>
    public required string ScenesFolder { get; init; }
    public required IClock Clock { get; init; }

    /// <summary>The home screen's build index: where a child goes when a scene cannot be opened from a scene
    /// one only passes through; null: such a child stays where they are.</summary>
    public int? HomeIndex { get; init; }
    public ISettingsStore? Settings { get; init; }
    public IAudioOutput? Audio { get; init; }
    public ILog? Log { get; init; }
    public IRandom? Random { get; init; }
    public IResources? Resources { get; init; }
    public IWeb? Web { get; init; }
    public IScreen? Screen { get; init; }
    public Func<ISettings, IAds>? Ads { get; init; }

    /// <summary>World size of a sprite by resource name, when known: the default size of touch areas.</summary>
    public Func<string, Vector2?>? SpriteSize { get; init; }

    /// <summary>Folder of the particle presets (content/particles); null means no particles are simulated.</summary>
    public string? ParticlesFolder { get; init; }

    /// <summary>Makes the game's behaviours named in scene files ("SoundScript"); null: scenes name none.</summary>
    public Func<string, IBehaviour?>? BehaviourFactory { get; init; }

    /// <summary>Folder of the SVG art (content/art), where the painting kit draws its pictures from; null: no pictures.</summary>
    public string? ArtFolder { get; init; }

    /// <summary>Where finished pictures are saved; null: the gallery saves nothing and says so in the log.</summary>
    public string? GalleryFolder { get; init; }

    /// <summary>Tests want a fault in game code to fail loudly; the window logs it and keeps going.</summary>
    public bool RethrowFaults { get; init; } = true;

    /// <summary>The longest frame the game will simulate; a longer pause is cut to this.</summary>
    public float MaxFrameSeconds { get; init; } = 0.1f;
}
